using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>Empty objects put where a test needs them.</summary>
static class Places
{
    public static GameObject At(string name, Vector3 position, Transform? parent = null)
    {
        var o = new GameObject(name, parent);
        o.Transform.Position = position;
        return o;
    }
}
