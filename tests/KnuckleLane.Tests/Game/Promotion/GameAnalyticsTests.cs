/*
 * Plays the shipped level through starts, wins, losses and advertisement messages, and compares
 * the analytics lines in its trace with the exact text expected. Events returns what is new since
 * it was last asked, so a test calls it once to clear earlier lines and again to read the outcome.
 * The counters in the settings are checked beside the events, since they decide what is reported
 * next.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Promotion;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Promotion;

/// <summary>The analytics events of the shipped level, on a store as a fresh install has it after boot.</summary>
public sealed class GameAnalyticsTests : IDisposable
{
    ShippedLevel _level = Start();

    /// <summary>
    /// The store is filled in the callback, before the level starts, so that the start event
    /// already sees the unlocked count.
    /// </summary>
    static ShippedLevel Start(int unlocked = 1) => new(1, () =>
    {
        FirstRunKeys.Boot(10, false);
        Settings.SetInt(StoreKeys.LevelsUnlocked, unlocked);
    });

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The prefix of the event names, read from the feeds component on the object tagged ads_obj.
    /// </summary>
    string Tag => _level.Runtime.FindWithTag("ads_obj")!.GetComponent<PromotionFeeds>()!.AccountNameIs;

    /// <summary>The analytics lines of events whose names hold <paramref name="family"/>, since the last call, as name and parameters.</summary>
    string[] Events(string family = "_Level_")
    {
        // Cuts from just after the seven characters of the name key to before the closing brace,
        // leaving for example "X_Level_Start","params":{"level_number":1}.
        var lines = _level.Trace.ToString().Split('\n').Where(l => l.Contains("\"type\":\"analytics\"") && l.Contains(family))
            .Select(l => l[(l.IndexOf("\"name\":", StringComparison.Ordinal) + 7)..^1]).ToArray();
        var fresh = lines.Skip(_seen.GetValueOrDefault(family)).ToArray();
        _seen[family] = lines.Length;
        return fresh;
    }

    /// <summary>
    /// How many lines of each family have been returned already; reading one family leaves the
    /// others unread.
    /// </summary>
    readonly Dictionary<string, int> _seen = new();

    /// <summary>
    /// Ends the level by calling the win or loss directly, then steps 1.2 s so that what follows is
    /// in the trace before it is read.
    /// </summary>
    void End(bool won)
    {
        var manager = _level.Runtime.FindObjectOfType<VictoryWatch>()!;
        if (won) manager.GameWinCalled();
        else manager.GameLostCalled();
        _level.World.StepSeconds(1.2f);
    }

    [Fact]
    public void Only_the_first_start_of_the_next_new_level_is_reported()
    {
        Assert.NotEmpty(Tag);
        Assert.Equal(new[] { $"\"{Tag}_Level_Start\",\"params\":{{\"level_number\":1}}" }, Events());
        // The stored count is one ahead: 2 after level 1 is reported, so replaying level 1 adds
        // nothing and level 2 is next.
        Assert.Equal(2, Settings.GetInt(StoreKeys.LevelStartCount));
        _level.Play(1);
        Assert.Empty(Events());
        _level.Play(2);
        Assert.Equal(new[] { $"\"{Tag}_Level_Start\",\"params\":{{\"level_number\":2}}" }, Events());
        Assert.Equal(3, Settings.GetInt(StoreKeys.LevelStartCount));
    }

    [Fact]
    public void A_first_completion_is_reported_and_a_replay_of_a_cleared_level_is_not()
    {
        // Clears the start event, which belongs to the same family as the completion.
        Events();
        End(won: true);
        Assert.Equal(2, Settings.GetInt(StoreKeys.LevelsUnlocked));
        Assert.Equal(new[] { $"\"{Tag}_Level_Complete\",\"params\":{{\"level_number\":1}}" }, Events());
        _level.Play(1);
        End(won: true);
        Assert.Empty(Events());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    public void Failures_of_the_first_five_levels_are_counted_and_reported(int level)
    {
        // Swaps the level made by the field for one with six unlocked. Events has not been called
        // yet, so its counts are still empty and fit the new trace.
        _level.Dispose();
        _level = Start(unlocked: 6);
        for (var i = 0; i < 2; i++)
        {
            _level.Play(level);
            // Drops any start event, so that the next call returns what the loss alone wrote.
            Events();
            End(won: false);
            var reported = Events();
            if (level > 5) Assert.Empty(reported);
            else Assert.Equal(new[] { $"\"{Tag}_Level_no_{level}\",\"params\":{{\"_Fail_count_is\":{i + 1}}}" }, reported);
        }
        var key = StoreKeys.LevelFailCount(level);
        Assert.Equal(level <= 5, Settings.HasKey(key));
        // The stored count begins at one, so two failures report 1 and 2 and leave 3. Level 6 is
        // past the limit and must not even create the key.
        if (level <= 5) Assert.Equal(3, Settings.GetInt(key));
    }

    [Theory]
    [InlineData("admob", "_For_Admob", StoreKeys.AdmobAdCount)]
    [InlineData("kelvo", "_For_Kelvo", StoreKeys.KelvoAdCount)]
    [InlineData("home", "_For_Home", StoreKeys.HomeAdCount)]
    [InlineData("reward", "_For_Reward", StoreKeys.RewardAdCount)]
    public void Each_kind_of_shown_advertisement_counts_from_one(string type, string suffix, string key)
    {
        var ads = _level.Runtime.FindWithTag("ads_obj")!;
        Events("_For_");
        ads.SendMessage("Push_Ad_Data", type);
        ads.SendMessage("Push_Ad_Data", type);
        // The type is matched by case, so the upper-case message neither reports nor counts.
        ads.SendMessage("Push_Ad_Data", type.ToUpperInvariant());
        Assert.Equal(new[] { 1, 2 }.Select(n => $"\"{Tag}{suffix}\",\"params\":{{\"_Ad_count\":{n}}}"), Events("_For_"));
        // Two counted messages from a start of one leave 3, the number the next would carry.
        Assert.Equal(3, Settings.GetInt(key));
    }
}
