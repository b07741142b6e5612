using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Localization;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// The controls panel: each action's key and pad button shown as bound, and changed by choosing one and pressing
/// the new key or button. A key another action holds is refused and that action's cell is marked; "defaults" puts
/// every action back. The press that chose a cell (a click, or Enter on a focused cell) is never taken as the new key.
/// The status line and the waiting cell speak the chosen language (own-text lists "controls_...").
/// </summary>
public sealed class ControlRebinder : Component
{
    public sealed class Cell
    {
        public string ActionName = "";
        public ControlDevice Device;
        public Text? Text;
    }

    public static readonly Color Bound = Color.White;
    public static readonly Color Waiting = new(1f, 0.78f, 0.25f);
    public static readonly Color Conflict = new(1f, 0.35f, 0.3f);

    public List<Cell> Cells = new();
    public Text? Status;
    public GameObject? SettingsPanel;

    Cell? _listening;
    int _chosenIn;

    /// <summary>The cell waiting for its new key or button, or null.</summary>
    public Cell? Listening => _listening;

    protected override void OnEnable()
    {
        Refresh();
        Say("controls_choose");
    }

    protected override void OnDisable() => Stop();

    /// <summary>Waits for the cell's new key or button; choosing the waiting cell again stops waiting.</summary>
    public void Listen(Cell cell)
    {
        var again = _listening == cell;
        Stop();
        Refresh();
        if (again) return;
        _listening = cell;
        _chosenIn = Time.FrameCount;
        Runtime.Input.KeysCaptured = true;
        var key = cell.Device == ControlDevice.Key;
        Show(cell, OwnTexts.Shown(key ? "controls_wait_key" : "controls_wait_pad"), Waiting);
        Say(key ? "controls_press_key" : "controls_press_pad", ActionWord(cell.ActionName));
    }

    protected override void Update()
    {
        if (_listening is not { } cell || Time.FrameCount <= _chosenIn) return;
        var name = FirstPressed(cell.Device);
        if (name == null) return;
        var outcome = ControlMap.Bind(cell.ActionName, cell.Device, name);
        Stop();
        Refresh();
        var word = cell.Device == ControlDevice.Key ? HelpRows.KeyWord(name) : HelpRows.PadWord(name);
        if (outcome.Bound) Say("controls_bound", ActionWord(cell.ActionName), word);
        else if (outcome.Reserved) Say("controls_reserved", word);
        else
        {
            Say("controls_taken", word, ActionWord(outcome.HeldBy!));
            foreach (var other in Cells)
                if (other.ActionName == outcome.HeldBy && other.Device == cell.Device) Show(other, word, Conflict);
        }
    }

    /// <summary>Every action back on its default key and pad button.</summary>
    public void RestoreDefaults()
    {
        Stop();
        ControlMap.RestoreDefaults();
        Refresh();
        Say("controls_defaults");
    }

    public void BackToSettings()
    {
        GameObject.SetActive(false);
        SettingsPanel?.SetActive(true);
    }

    public void OpenFromSettings()
    {
        SettingsPanel?.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>In name order, so two presses in one frame always give the same one.</summary>
    string? FirstPressed(ControlDevice device)
    {
        string? first = null;
        foreach (var name in Runtime.Input.PressedKeys)
        {
            if (name.StartsWith("Pad", StringComparison.Ordinal) != (device == ControlDevice.Pad)) continue;
            if (first == null || string.CompareOrdinal(name, first) < 0) first = name;
        }
        return first;
    }

    void Stop()
    {
        _listening = null;
        Runtime.Input.KeysCaptured = false;
    }

    void Refresh()
    {
        foreach (var cell in Cells)
        {
            var name = ControlMap.Get(cell.ActionName, cell.Device);
            Show(cell, cell.Device == ControlDevice.Key ? HelpRows.KeyWord(name) : HelpRows.PadWord(name), Bound);
        }
    }

    static void Show(Cell cell, string words, Color colour)
    {
        if (cell.Text == null) return;
        cell.Text.Value = words;
        cell.Text.Color = colour;
    }

    /// <summary>The status sentence of own-text list <paramref name="sentence"/> in the chosen language.</summary>
    void Say(string sentence, params string[] fill)
    {
        if (Status != null) Status.Value = OwnTexts.Shown(sentence, fill);
    }

    static string ActionWord(string action) => OwnTexts.InStoredLanguage(HelpRows.ActionTexts(action));
}
