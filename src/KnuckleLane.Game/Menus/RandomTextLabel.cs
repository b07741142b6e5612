using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A label that shows one of its authored texts, picked at random when it starts (a tip on a loading screen, say).</summary>
public sealed class RandomTextLabel : Component
{
    public string[] texts = [];
    public Text? my_text;
    public int random_number;

    protected override void Start()
    {
        my_text = GetComponent<Text>();
        if (texts.Length == 0) return;
        random_number = MenuRandom.Range(0, texts.Length);
        if (my_text != null) my_text.Value = texts[random_number];
    }
}
