/*
 * Checks the tables of allowed state moves and the checker that reads a run's trace for broken
 * ones. The table tests look for dead ends and forbidden pairs directly in UnitStateMoves. The
 * checker tests build short traces, one JSON record per line, through State and Lines, and expect
 * either no fault or one of a given kind.
 */
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

public sealed class UnitStateMovesTests
{
    public static TheoryData<string> Tables => new() { nameof(UnitStateMoves.Enemy), nameof(UnitStateMoves.Fighter) };

    static IReadOnlyDictionary<UnitState, UnitState[]> Table(string name) =>
        name == nameof(UnitStateMoves.Enemy) ? UnitStateMoves.Enemy : UnitStateMoves.Fighter;

    [Theory]
    [MemberData(nameof(Tables))]
    public void Death_goes_nowhere_and_every_state_a_move_reaches_has_moves_of_its_own(string table)
    {
        var moves = Table(table);
        // The indexer throws on a missing key, so DEATH must have a row and that row must be
        // empty.
        Assert.Empty(moves[UnitState.DEATH]);
        foreach (var (from, next) in moves)
        {
            Assert.DoesNotContain(from, next);
            Assert.All(next, to => Assert.True(moves.ContainsKey(to), $"{from} -> {to}, which has no row"));
        }
    }

    [Theory]
    [InlineData(UnitState.KNOCKDOWN, UnitState.IDLE)]
    [InlineData(UnitState.KNOCKDOWN, UnitState.STANDUP)]
    [InlineData(UnitState.KNOCKDOWNGROUNDED, UnitState.IDLE)]
    [InlineData(UnitState.KNOCKDOWNGROUNDED, UnitState.WALK)]
    [InlineData(UnitState.DEATH, UnitState.IDLE)]
    public void An_enemy_never_stands_from_the_ground_but_through_getting_up_and_never_leaves_death(UnitState from, UnitState to)
    {
        Assert.False(UnitStateMoves.Enemy.Allows(from, to));
    }

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single ones stay as the JSON
    /// object's own.
    /// </summary>
    static string State(int frame, string unit, string state, string tag = "Enemy") =>
        $$"""{"frame":{{frame}},"type":"state","unit":"{{unit}}","tag":"{{tag}}","state":"{{state}}"}""";

    static string Lines(params string[] lines) => string.Join('\n', lines) + "\n";

    [Fact]
    public void A_knock_down_course_run_to_its_end_and_a_death_pass_the_checker()
    {
        // Thug#3 passes through every stage from KNOCKDOWN to IDLE, with the fighter's punch in
        // between under another unit name. At frame 130 the fatal hit, the DEATH state and the
        // death record share one frame, and this order must pass.
        var trace = Lines(
            State(1, "Thug#3", "WALK"), State(2, "Thug#3", "KNOCKDOWN"), State(40, "Thug#3", "KNOCKDOWNGROUNDED"),
            State(90, "Thug#3", "STANDUP"), State(120, "Thug#3", "IDLE"), State(121, "Fighter1#2", "PUNCH", "Player"),
            """{"frame":130,"type":"hit","attacker":"Fighter1#2","victim":"Thug#3","trigger":"Punch1","damage":3,"hp":0}""",
            State(130, "Thug#3", "DEATH", "dead"), """{"frame":130,"type":"death","unit":"Thug#3"}""");
        Assert.Empty(StateTraceChecker.Check(trace));
    }

    /// <summary>
    /// A unit counts as dead from a DEATH state or from a death record alone, and the order of
    /// lines decides even within one frame: Brawler#7 dies and turns IDLE at frame 5, which is a
    /// fault. Attacking and being named as a hit's attacker both count as acting.
    /// </summary>
    public static TheoryData<string, StateFaultKind> Faults => new()
    {
        { Lines(State(2, "Thug#3", "KNOCKDOWN"), State(30, "Thug#3", "IDLE")), StateFaultKind.StoodWithoutLanding },
        { Lines(State(2, "Thug#3", "KNOCKDOWNGROUNDED"), State(30, "Thug#3", "IDLE")), StateFaultKind.ForbiddenMove },
        { Lines(State(2, "Fighter1#2", "KNOCKDOWN", "Player"), State(9, "Fighter1#2", "PUNCH", "Player")), StateFaultKind.ForbiddenMove },
        { Lines(State(5, "Brawler#7", "DEATH", "dead"), State(5, "Brawler#7", "IDLE", "dead")), StateFaultKind.DeadActs },
        { Lines("""{"frame":5,"type":"death","unit":"Brawler#7"}""",
            """{"frame":9,"type":"attack","unit":"Brawler#7","trigger":"EnemyPunch","state":"ATTACK"}"""), StateFaultKind.DeadActs },
        { Lines("""{"frame":5,"type":"death","unit":"Brawler#7"}""",
            """{"frame":9,"type":"hit","attacker":"Brawler#7","victim":"Fighter1#2","trigger":"EnemyPunch","damage":2,"hp":8}"""), StateFaultKind.DeadActs },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_checker_reports_a_forbidden_move_a_dead_unit_acting_and_a_stand_up_without_landing(string trace, StateFaultKind kind)
    {
        // Other faults may accompany the expected one; only its presence is required.
        Assert.Contains(StateTraceChecker.Check(trace), f => f.Kind == kind);
    }
}
