using System.Globalization;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>The level's HUD and results controller, on the object tagged "ingamegui".</summary>
public sealed class IngameGui : Component
{
    /// <summary>Elapsed seconds of play, written by the level clock.</summary>
    public float time_remain;
    public float time_taken_to_com_level;
    public bool game_ended_bool;
    public bool game_status;
    public Text? time_text;
    public GameObject? controls;
    /// <summary>The joystick's ring, which enemies freeze while they are held.</summary>
    public GameObject? JoyStick_Obj_Outer;
    public GameObject[] UI_Buttons_Game = Array.Empty<GameObject>();
    public GameObject? store_panel;
    public GameObject? vocals_sound;
    public Text? power_text;
    public Text? medic_text;
    public Text? butt_kick_text;

    protected override void Awake()
    {
        game_ended_bool = false;
        time_taken_to_com_level = 0f;
        time_remain = 0f;
    }

    /// <summary>Minutes and seconds as "00:00"; the seconds are the rounded remainder, so "60" can show briefly.</summary>
    public void update_time_gui()
    {
        if (game_ended_bool) return;
        var minutes = MathF.Floor(time_remain / 60f);
        var seconds = time_remain % 60f;
        // the label is written anew only when what it shows changes: the clock runs every frame
        var shown = (int)minutes * 100 + (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);
        if (time_text != null && (shown != _shownTime || time_text.Value.Length == 0))
        {
            _shownTime = shown;
            time_text.Value = minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
        }
        time_taken_to_com_level = time_remain;
    }

    int _shownTime = -1;

    /// <summary>The level's outcome, announced once by the level manager.</summary>
    public void game_ended(bool status)
    {
        vocals_sound?.SetActive(false);
        game_status = status;
        game_ended_bool = true;
    }

    /// <summary>Shows the three consumable counters.</summary>
    public void set_items_gui_values(int power_value, int medic_pack_value, int butt_Kick)
    {
        Show(power_text, power_value);
        Show(medic_text, medic_pack_value);
        Show(butt_kick_text, butt_Kick);
    }

    static void Show(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void make_controls_false() => controls?.SetActive(false);

    public void Remove_Ui_Buttons() => SetButtons(false);
    public void Make_Ui_Buttons_True() => SetButtons(true);

    void SetButtons(bool active)
    {
        foreach (var b in UI_Buttons_Game) b?.SetActive(active);
    }
}
