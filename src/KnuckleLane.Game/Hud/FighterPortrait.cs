/*
 * Copies the selected fighter's picture and name onto the panel on waking, enabling and starting,
 * so a selection changed while the panel was disabled shows at the next enable.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Hud;

/// <summary>The selected fighter's portrait and name; both lists are indexed by fighter number.</summary>
public sealed class FighterPortrait : Component
{
    public int CharacterNumber;
    public Image? ImageComponent;
    public string?[] PlayersImages = Array.Empty<string?>();
    public string[] PlayersNames = Array.Empty<string>();
    public Text? PlayerNameText;

    protected override void Awake() => GiveImageName();
    protected override void OnEnable() => GiveImageName();
    protected override void Start() => GiveImageName();

    public void GiveImageName()
    {
        // Entry 1 serves as the test that both lists are filled; until then, or without a name
        // label, the call changes and logs nothing.
        if (PlayersImages.Length < 2 || PlayersImages[1] == null || PlayersNames.Length < 2 || PlayersNames[1] == "" ||
            PlayerNameText == null) return;
        ImageComponent = GetComponent<Image>();
        CharacterNumber = GameData.Instance.CharacterSelected;
        // Slot 0 is never shown: with four entries in each list, 1 to 3 pass, while 0 or 4 keeps
        // the old picture and name.
        if (CharacterNumber < 1 || CharacterNumber >= PlayersImages.Length || CharacterNumber >= PlayersNames.Length)
        {
            Log.Error($"no portrait for fighter {CharacterNumber}", GameObject);
            return;
        }
        if (ImageComponent != null) ImageComponent.Picture = PlayersImages[CharacterNumber];
        PlayerNameText.Value = PlayersNames[CharacterNumber];
    }
}
