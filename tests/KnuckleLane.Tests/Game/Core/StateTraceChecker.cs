using System.Text.Json;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

/// <summary>What a trace shows a unit doing against the state rules.</summary>
public enum StateFaultKind
{
    /// <summary>A state change the unit's table of <see cref="UnitStateMoves"/> does not allow.</summary>
    ForbiddenMove,
    /// <summary>A dead unit changes state, starts an attack or lands a blow.</summary>
    DeadActs,
    /// <summary>A knocked-down unit back on its feet without having landed.</summary>
    StoodWithoutLanding,
}

public sealed record StateFault(int Frame, string Unit, bool IsFighter, StateFaultKind Kind, string Detail)
{
    public override string ToString() => $"frame {Frame} {Unit}: {Kind} {Detail}";
}

/// <summary>
/// Reads a trace (a <c>--trace</c> file or the in-process one) and reports every break of the unit state rules: a move
/// the unit's table forbids (the fighter's for the unit tagged "Player", the enemies' for the rest), a dead unit that
/// acts, a knocked-down enemy that stands without landing.
/// </summary>
public static class StateTraceChecker
{
    public static List<StateFault> CheckFile(string path) => Check(File.ReadLines(path));

    public static List<StateFault> Check(string trace) => Check(trace.Split('\n'));

    public static List<StateFault> Check(IEnumerable<string> lines)
    {
        var faults = new List<StateFault>();
        var units = new Dictionary<string, Unit>();
        foreach (var line in lines)
        {
            if (line.Length == 0) continue;
            using var json = JsonDocument.Parse(line);
            var e = json.RootElement;
            var frame = e.GetProperty("frame").GetInt32();
            switch (e.GetProperty("type").GetString())
            {
                case "state":
                    var name = e.GetProperty("unit").GetString()!;
                    if (!units.TryGetValue(name, out var unit))
                        units[name] = unit = new Unit(name, e.GetProperty("tag").GetString() == "Player");
                    unit.Enter(Enum.Parse<UnitState>(e.GetProperty("state").GetString()!), frame, faults);
                    break;
                case "death":
                    Of(units, e.GetProperty("unit").GetString()!).Dead = true;
                    break;
                case "attack":
                    Of(units, e.GetProperty("unit").GetString()!).Acts(frame, "starts an attack", faults);
                    break;
                case "hit" when e.GetProperty("attacker").ValueKind == JsonValueKind.String:
                    Of(units, e.GetProperty("attacker").GetString()!).Acts(frame, "lands a blow", faults);
                    break;
            }
        }
        return faults;
    }

    static Unit Of(Dictionary<string, Unit> units, string name) =>
        units.TryGetValue(name, out var unit) ? unit : units[name] = new Unit(name, false);

    sealed class Unit(string name, bool isFighter)
    {
        UnitState? _state;
        bool _down;
        public bool Dead;

        IReadOnlyDictionary<UnitState, UnitState[]> Moves => isFighter ? UnitStateMoves.Fighter : UnitStateMoves.Enemy;

        public void Enter(UnitState next, int frame, List<StateFault> faults)
        {
            if (Dead && next != UnitState.DEATH) Fault(frame, StateFaultKind.DeadActs, $"goes {next} after its death", faults);
            if (_state is { } from && !Moves.Allows(from, next)) Fault(frame, StateFaultKind.ForbiddenMove, $"{from} -> {next}", faults);
            // the fighter's landing is no state of its own, so only an enemy's is seen
            if (!isFighter)
            {
                // a juggle keeps it in the air, still on its way down
                if (_down && next is not (UnitState.KNOCKDOWNGROUNDED or UnitState.DEATH or UnitState.JUGGLE))
                    Fault(frame, StateFaultKind.StoodWithoutLanding, $"{_state} -> {next}", faults);
                _down = next is UnitState.KNOCKDOWN or UnitState.JUGGLE;
            }
            Dead |= next == UnitState.DEATH;
            _state = next;
        }

        public void Acts(int frame, string what, List<StateFault> faults)
        {
            if (Dead) Fault(frame, StateFaultKind.DeadActs, what, faults);
        }

        void Fault(int frame, StateFaultKind kind, string detail, List<StateFault> faults) =>
            faults.Add(new StateFault(frame, name, isFighter, kind, detail));
    }
}
