/*
 * Loads the practice scene and checks the keys that call enemies in and send them off again. The
 * constructor prepares the scene for each test, Press plays one full key stroke, and Enemies lists
 * the names of what is tagged as an enemy at that moment. E switches the sparring three together,
 * Z, X and C one kind each, and the keys in PracticeBosses.Calls one boss each.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Enemies;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Tests.Game.Enemies;

public class PracticeEnemySwitchTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly StringWriter _trace = new();

    public PracticeEnemySwitchTests()
    {
        // The trace opens before the scene loads, so it also holds what the scene writes on
        // starting.
        _w.Runtime.Trace.Open(_trace);
        GameContent.Install(_w.Runtime);
        _w.Runtime.Scenes.Load("practice");
        _w.Step(3);
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    /// <summary>
    /// The order counts: some tests compare this list with Enemies() element by element.
    /// </summary>
    static readonly string[] Sparring = [EnemyTemplates.Thug, EnemyTemplates.Punk, EnemyTemplates.Brawler];

    void PressE() => Press("E");

    /// <summary>
    /// The key is down for one step and up for the next, so two calls in a row are two separate
    /// presses.
    /// </summary>
    void Press(string key)
    {
        _w.Runtime.Input.KeyDown(key);
        _w.Step();
        _w.Runtime.Input.EndFrame();
        _w.Runtime.Input.KeyUp(key);
        _w.Step();
    }

    List<string> Enemies() => _w.Runtime.FindAllWithTag("Enemy").Select(e => e.Name).ToList();

    [Fact]
    public void The_practice_enemies_are_off_until_E_and_each_press_switches_them_on_or_off()
    {
        Assert.Empty(Enemies());
        PressE();
        Assert.Equal(Sparring, Enemies());
        // and as a wave would, a moment later the tactics are dealt
        _w.StepSeconds(0.2f);
        // One line for each of the three. The trace has run since the load, so a tactic dealt
        // before E would spoil the count too.
        Assert.Equal(3, _trace.ToString().Split('\n').Count(l => l.Contains("\"type\":\"tactic\"", StringComparison.Ordinal)));
        PressE();
        Assert.Empty(Enemies());
    }

    [Fact]
    public void Switching_them_on_again_brings_back_whoever_fell()
    {
        PressE();
        var punk = _w.Runtime.FindAllWithTag("Enemy").Single(e => e.Name == EnemyTemplates.Punk);
        punk.GetComponent<EnemyUnit>()!.KnockDown.Death();
        // The first press sends off those still there, even though one has fallen; the second
        // calls in a full set.
        PressE();
        PressE();

        var now = _w.Runtime.FindAllWithTag("Enemy");
        Assert.Equal(Sparring.Order(), now.Select(e => e.Name).Order());
        // The old punk object is gone, so the one now listed is a new object and not the fallen
        // one revived.
        Assert.True(punk.IsDestroyed);
        Assert.All(now, e => Assert.False(e.GetComponent<EnemyUnit>()!.IsDead));
    }

    [Theory]
    [InlineData("Z", EnemyTemplates.Slinger)]
    [InlineData("X", EnemyTemplates.Dodger)]
    [InlineData("C", EnemyTemplates.Hulk)]
    public void Each_new_kind_has_its_own_key_that_calls_it_in_and_sends_it_off(string key, string kind)
    {
        Press(key);
        Assert.Equal([kind], Enemies());
        PressE();
        // E adds its three without removing the kind already called in, and the second press of
        // that kind's key leaves the three standing.
        Assert.Equal(Sparring.Append(kind).Order(), Enemies().Order());
        Press(key);
        Assert.Equal(Sparring, Enemies());
    }

    [Fact]
    public void The_screen_lists_the_keys_that_call_the_enemies_in()
    {
        var texts = _w.Runtime.FindObjectsOfType<Text>().Select(t => t.Value).ToList();
        // One single text must name the four keys, each followed by a space.
        Assert.Contains(texts, t => t.Contains("E ", StringComparison.Ordinal) && t.Contains("Z ", StringComparison.Ordinal)
            && t.Contains("X ", StringComparison.Ordinal) && t.Contains("C ", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_number_key_calls_in_its_boss_and_sends_it_off_and_the_keys_are_listed_on_screen()
    {
        // The bosses share one world, so each must be gone before the next is called, or the
        // single-name comparison fails.
        foreach (var (key, _, boss) in PracticeBosses.Calls)
        {
            Press(key);
            Assert.Equal([boss], Enemies());
            Press(key);
            Assert.Empty(Enemies());
        }
        // Same bosses in the same order: a boss added to the templates without a key fails here.
        Assert.Equal(BossTemplates.All, PracticeBosses.Calls.Select(c => c.Boss));
        var listed = _w.Runtime.FindWithTag("ingamegui")!.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        foreach (var (_, label, boss) in PracticeBosses.Calls)
        {
            // Label and name must each equal the whole value of some text, not just part of one.
            Assert.Contains(label, listed);
            Assert.Contains(BossTemplates.NameOf(boss), listed);
        }
    }
}
