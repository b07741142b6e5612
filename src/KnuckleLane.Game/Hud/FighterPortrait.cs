using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>The selected fighter's portrait and name; both lists are indexed by fighter number.</summary>
public sealed class FighterPortrait : Component
{
    public int character_number;
    public Image? _image_Component;
    public string?[] Players_Images = Array.Empty<string?>();
    public string[] Players_Names = Array.Empty<string>();
    public Text? Player_Name_Text;

    protected override void Awake() => Give_Image_Name();
    protected override void OnEnable() => Give_Image_Name();
    protected override void Start() => Give_Image_Name();

    public void Give_Image_Name()
    {
        if (Players_Images.Length < 2 || Players_Images[1] == null || Players_Names.Length < 2 || Players_Names[1] == "" ||
            Player_Name_Text == null) return;
        _image_Component = GetComponent<Image>();
        character_number = GameData.Instance.character_selected;
        if (character_number < 1 || character_number >= Players_Images.Length || character_number >= Players_Names.Length)
        {
            Log.Error($"no portrait for fighter {character_number}", GameObject);
            return;
        }
        if (_image_Component != null) _image_Component.Picture = Players_Images[character_number];
        Player_Name_Text.Value = Players_Names[character_number];
    }
}
