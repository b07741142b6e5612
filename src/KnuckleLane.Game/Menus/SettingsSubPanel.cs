using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A panel opened from the settings in their place, which its back button closes to show them again.</summary>
public sealed class SettingsSubPanel : Component
{
    public GameObject? SettingsPanel;

    public void OpenFromSettings()
    {
        SettingsPanel?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void BackToSettings()
    {
        GameObject.SetActive(false);
        SettingsPanel?.SetActive(true);
    }
}
