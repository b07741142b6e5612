/*
 * Makes the dialogs that close a level: success, failed, and the smaller ones for doubled coins,
 * sharing, rank and rating. Build creates them once, hidden by Dialog, then hands the panels and
 * the labels that change to hud.Results and hud.Rate, which are left to show and fill them. Button
 * presses go the other way, into hud.Exits, hud.Results and hud.Rate. Those handlers are bound
 * while the buttons are made, so the three objects must exist before Build runs.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Localization;
using KnuckleLane.Game.Content.Pictures;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Promotion;
using static KnuckleLane.Game.Content.Ui.UiBuild;
using static KnuckleLane.Game.Content.Ui.Widgets;

namespace KnuckleLane.Game.Content.Ui;

/// <summary>The level's results: the success and failed panels, and the pop-ups over them (doubled, shared, rank, rate).</summary>
public static class ResultPanels
{
    /// <summary>
    /// As an anchor this makes offsets count from the middle of the parent, y upwards: titles and
    /// text have positive y, buttons negative.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Every results panel on the canvas, wired into the HUD's results and rate prompt; gives the best-chain figure to fill.</summary>
    public static Text Build(Transform canvas, HudParts hud)
    {
        var success = Success(canvas, hud);
        var failed = Failed(canvas, hud);
        var doubled = Doubled(canvas, hud.Results, out var doubledCoins);
        var prompt = SharePrompt(canvas, hud.Results);
        var shared = Shared(canvas, hud.Results);
        var rankUp = RankUp(canvas, hud.Results, out var rankNumber);
        var (question, rate) = Rate(canvas, hud.Rate);
        // The with-expression copies the Setup already there and replaces just these members, so
        // whatever else was set on it earlier survives.
        hud.Results.Setup = hud.Results.Setup with
        {
            SuccessPanel = success.Panel,
            FailPanel = failed,
            DoubledPanel = doubled,
            ShareButton = success.Share,
            SharePrompt = prompt,
            SharedPanel = shared,
            RankUpPanel = rankUp,
            Coins = success.Coins,
            TimeTaken = success.TimeTaken,
            Kills = success.Kills,
            DoubledCoins = doubledCoins,
            RankNumber = rankNumber,
        };
        // Unlike the results' Setup this one is replaced whole, so nothing from an earlier value
        // is carried over.
        hud.Rate.Setup = new() { QuestionPanel = question, RatePanel = rate };
        // This label is not part of Setup; the caller has to keep it and write the figure, which
        // otherwise stays at "0".
        return success.BestChain;
    }

    static (GameObject Panel, Text Coins, Text TimeTaken, Text Kills, Text BestChain, GameObject Share) Success(Transform canvas, HudParts hud)
    {
        // raised clear of the banner's strip; the difficulty under the title's band, NEXT clear of the captions
        // above it and of the frame's line
        var (panel, plate) = Dialog(canvas, "level_success_panel", "STAGE CLEAR", new(700f, 560f), raise: 16f);
        // Translate acts on the first label under the plate. The title is the only one so far, so
        // it is the one translated.
        plate.Translate(WordKey.LevelCompleted);
        DifficultyNamed(plate, 170f);
        // The four figures step down by 52 (126, 74, 22, -30); with rows 48 high that leaves a gap
        // of 4. A further figure would run into the buttons, whose row is centred at -104.
        var coins = Figure(plate, "coins", "COINS", MenuIcons.Coin, 126f, c => c.Translate(WordKey.Coins));
        // Figure returns the value label, not the row, so the counting component lands on the
        // number itself.
        coins.GameObject.AddComponent<CountUpText>();
        var time = Figure(plate, "time", "TIME", MenuIcons.Restart, 74f, c => c.Translate("time"));
        var kills = Figure(plate, "kills", "KNOCKED OUT", MenuIcons.Rank, 22f, c => c.Translate(WordKey.EnemiesKilled));
        var best = Figure(plate, "chain", "BEST CHAIN", MenuIcons.Next, -30f, c => c.Translate("best_chain"));
        // the row closes up round the buttons that show: the share goes once paid, the doubling without a video
        var row = Rect("buttons", plate, Centre, new(0f, -104f), new(560f, 80f));
        row.GameObject.AddComponent<CentredRow>(r => r.Spacing = 110f);
        var buttons = row.Transform;
        // The buttons in this row are given a zero position because the CentredRow on their parent
        // spaces them.
        IconButton(buttons, "home_button", MenuIcons.Home, "HOME", Centre, Vector2.Zero, hud.Exits.HomeButtonPressed, 80f).Translate(WordKey.home);
        IconButton(buttons, "restart_button", MenuIcons.Restart, "AGAIN", Centre, Vector2.Zero, hud.Exits.RestartButtonPressed, 80f).Translate(WordKey.Retry);
        // "+100" is plain text, repeated in SharePrompt and Shared and not read from the amount
        // paid, so the three must be changed together with it.
        var share = IconButton(buttons, "share_button", MenuIcons.Share, "+100", Centre, Vector2.Zero, hud.Results.OpenSharePrompt, 80f);
        // The button's handler needs the component, and the component needs the button to sit on.
        // The lambda captures the variable, not its present null, so it finds the component
        // assigned just below by the time anyone clicks.
        RewardedVideoButton? video = null;
        var doubling = IconButton(buttons, "double_coins_button", MenuIcons.Video, "x2 COINS", Centre, Vector2.Zero, () => video!.DoubleCoinsPressed(), 80f, Gold)
            .Translate("coins_x2");
        video = doubling.GameObject.AddComponent<RewardedVideoButton>(r => { r.IsDoubleCoins = true; r.Results = hud.Results; });
        WatchReplay(buttons, Vector2.Zero, 80f);
        // Captions reach down to -172 (row centre -104, half a button 40, offset 16, half a
        // caption 12), and NEXT begins at -180, which leaves 8 between them.
        FirstOf(panel, TextButton(plate, "next_button", "NEXT", Centre, new(0f, -208f), hud.Exits.NextButtonPressed, 240f, 56f).Translate(WordKey.next));
        // Ties the rank check to the showing of this panel, not to Build, which runs before there
        // is a result to judge.
        panel.AddComponent<OnShow>(r => r.Shown = hud.Results.CheckForRank);
        return (panel, coins, time, kills, best, share.GameObject);
    }

    /// <summary>
    /// Gives back the panel alone: it has no figures for the HUD to fill, and the difficulty label
    /// carries its own component.
    /// </summary>
    static GameObject Failed(Transform canvas, HudParts hud)
    {
        var (panel, plate) = Dialog(canvas, "level_fail_panel", "K.O.", new(640f, 440f));
        plate.Translate(WordKey.LevelFailed);
        DifficultyNamed(plate, 126f);
        Label(plate, "text", "You were knocked out.\nGet up and try again!", 26f, Soft, Centre, new(0f, 50f), new(560f, 90f)).Translate("knocked_out");
        IconButton(plate, "home_button", MenuIcons.Home, "HOME", Centre, new(-180f, -90f), hud.Exits.HomeButtonPressed).Translate(WordKey.home);
        // Retry is the main choice here, so it takes the first focus, a gold icon and 112 against
        // the usual 96.
        FirstOf(panel, IconButton(plate, "restart_button", MenuIcons.Restart, "TRY AGAIN", Centre, new(0f, -90f), hud.Exits.RestartButtonPressed, 112f, Gold)
            .Translate(WordKey.Retry));
        panel.AddComponent<LevelFailAnalytics>();
        WatchReplay(plate, new(180f, -90f), 96f);
        return panel;
    }

    /// <summary>The difficulty the level was fought on, under the panel's title.</summary>
    static void DifficultyNamed(Transform plate, float y) =>
        Label(plate, "difficulty", "", 20f, Soft, Centre, new(0f, y), new(300f, 28f)).GameObject.AddComponent<DifficultyCaption>();

    /// <summary>
    /// Translate returns the button, not its caption, so the component is added to the button's own
    /// object. The click handler is static and needs no HUD object.
    /// </summary>
    static void WatchReplay(Transform plate, Vector2 at, float size) =>
        IconButton(plate, "watch_replay_button", MenuIcons.Play, "WATCH REPLAY", Centre, at, WatchReplayButton.Watch, size)
            .Translate("watch_replay").GameObject.AddComponent<WatchReplayButton>();

    /// <summary>
    /// The coins label starts at "0" and reaches the results through Setup.DoubledCoins, to be
    /// written before the panel is of use.
    /// </summary>
    static GameObject Doubled(Transform canvas, ResultsPanels results, out Text coins)
    {
        var (panel, plate) = Dialog(canvas, "doubled_panel", "COINS DOUBLED", new(520f, 360f));
        plate.Translate(WordKey.YourCoinsAreDoubledNow);
        Coins(plate, out coins);
        BackOf(panel, TextButton(plate, "doubled_ok_button", "OK", Centre, new(0f, -110f), results.OkPressedDoubled, 200f, 66f).Translate(WordKey.Ok));
        return panel;
    }

    /// <summary>"share_us_panel": the share offered for its coins over the results, SHARE first, LATER its way back.</summary>
    static GameObject SharePrompt(Transform canvas, ResultsPanels results)
    {
        var (panel, plate) = Dialog(canvas, "share_us_panel", "SHARE US", new(600f, 380f));
        plate.Translate(WordKey.ShareUs);
        Label(plate, "text", "Share the game and compete with your friends", 24f, Soft, Centre, new(0f, 62f), new(540f, 64f))
            .Translate(WordKey.ShareThisGameWithYourFriends);
        // Set 20 lower than the default to make room for the text above it.
        Coins(plate, out var reward, y: -10f);
        reward.Value = "+100";
        // FirstOf and BackOf share one MenuPanel on the panel: the first call adds it and the
        // second finds it, so both settings hold.
        FirstOf(panel, TextButton(plate, "share_now_button", "SHARE", Centre, new(-125f, -112f), results.ShareGame, 220f, 70f).Translate(WordKey.Share));
        BackOf(panel, TextButton(plate, "share_close_button", "LATER", Centre, new(125f, -112f), results.ShareCloseButton, 220f, 70f)
            .Translate("later"));
        return panel;
    }

    static GameObject Shared(Transform canvas, ResultsPanels results)
    {
        var (panel, plate) = Dialog(canvas, "share_added_coins", "THANKS FOR SHARING", new(560f, 360f));
        plate.Translate("thanks_sharing");
        Coins(plate, out var text);
        // Fixed at build time, so this label is not handed to Setup.
        text.Value = "+100";
        BackOf(panel, TextButton(plate, "share_ok_button", "OK", Centre, new(0f, -110f), results.OkPressedShareAddedCoins, 200f, 66f).Translate(WordKey.Ok));
        return panel;
    }

    /// <summary>
    /// An icon and an amount side by side. In the 260 wide row the icon spans 7 to 83 and the
    /// amount 100 to 260, so a longer amount has 160 to fit in.
    /// </summary>
    static Transform Coins(Transform plate, out Text text, float y = 10f)
    {
        var row = Rect("coins", plate, Centre, new(0f, y), new(260f, 90f));
        var icon = Rect("icon", row.Transform, new(0f, 0.5f), new(45f, 0f), new(76f, 76f));
        icon.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Coin; i.RaycastTarget = false; });
        text = Label(row.Transform, "value", "0", 56f, Gold, new(1f, 0.5f), new(-80f, 0f), new(160f, 70f));
        // On the row, so that icon and amount swell together.
        row.GameObject.AddComponent<Pulse>(p => p.Amount = 0.05f);
        return row.Transform;
    }

    static GameObject RankUp(Transform canvas, ResultsPanels results, out Text rank)
    {
        var (panel, plate) = Dialog(canvas, "rank_reward_show_panel", "RANK UP!", new(520f, 400f));
        plate.Translate("rank_up");
        var star = Rect("star", plate, Centre, new(0f, 20f), new(150f, 150f));
        star.GameObject.AddComponent<Image>(i => { i.Picture = MenuIcons.Rank; i.RaycastTarget = false; });
        star.GameObject.AddComponent<Pulse>();
        // A child of the star, so it moves with the star's pulse. It stays empty until the results
        // write the rank through Setup.RankNumber.
        rank = Label(star.Transform, "rank", "", 44f, new Color(0.35f, 0.18f, 0.02f), Centre, new(0f, -4f), new(120f, 60f));
        BackOf(panel, TextButton(plate, "rank_ok_button", "OK", Centre, new(0f, -130f), results.RankRewardShowBack, 200f, 66f).Translate(WordKey.Ok));
        return panel;
    }

    /// <summary>
    /// Nothing here links the two dialogs: RatePrompt receives both and decides, from the answer to
    /// the first, what follows.
    /// </summary>
    static (GameObject Question, GameObject Rate) Rate(Transform canvas, RatePrompt prompt)
    {
        var (question, q) = Dialog(canvas, "rate_us_check_panel", "ENJOYING THE FIGHT?", new(600f, 360f));
        q.Translate(WordKey.DoYouEnjoytheGame);
        // Both answers go to one handler, told apart by its argument: 1 for yes, 0 for no.
        TextButton(q, "yes_button", "YES!", Centre, new(-130f, -60f), () => prompt.YesOrNo(1), 220f, 70f).Translate(WordKey.Yes);
        TextButton(q, "no_button", "NOT REALLY", Centre, new(130f, -60f), () => prompt.YesOrNo(0), 220f, 70f).Translate("not_really");
        var (rate, r) = Dialog(canvas, "rate_us_panel", "RATE KNUCKLELANE", new(600f, 360f));
        r.Translate("rate_title");
        Label(r, "text", "A few stars help other brawlers find us.", 22f, Soft, Centre, new(0f, 30f), new(520f, 60f)).Translate("rate_text");
        TextButton(r, "rate_button", "RATE", Centre, new(-120f, -80f), prompt.RatePressed, 200f, 70f).Translate(WordKey.RateUs);
        BackOf(rate, TextButton(r, "close_button", "LATER", Centre, new(120f, -80f), prompt.RateClosed, 200f, 70f).Translate("later"));
        return (question, rate);
    }
}
