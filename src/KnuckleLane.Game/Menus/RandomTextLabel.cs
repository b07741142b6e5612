using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A label that shows one of its authored texts, picked at random when it starts (a tip on a loading screen, say).</summary>
public sealed class RandomTextLabel : Component
{
    public string[] Texts = [];
    public Text? MyText;
    public int RandomNumber;

    protected override void Start()
    {
        MyText = GetComponent<Text>();
        if (Texts.Length == 0) return;
        RandomNumber = MenuRandom.Range(0, Texts.Length);
        if (MyText != null) MyText.Value = Texts[RandomNumber];
    }
}
