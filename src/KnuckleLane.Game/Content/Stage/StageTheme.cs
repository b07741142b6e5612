using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Stage;

/// <summary>One building in the row behind the far pavement: its wall, its sign or lights, its trim, its height.</summary>
public readonly record struct FacadeStyle(Color Wall, Color Sign, Color Trim, float Height);

/// <summary>Builds a facade <paramref name="width"/> wide, centred on x, its face at depth <paramref name="face"/>.</summary>
public delegate void FacadeBuilder(Transform parent, float x, float face, float width, FacadeStyle style, int index);

/// <summary>Builds a prop standing at a place; <paramref name="index"/> counts the props of its row.</summary>
public delegate void PropBuilder(Transform parent, Vector3 at, int index);

/// <summary>Builds scenery along a stretch of the street, from x <paramref name="from"/> down to <paramref name="to"/>.</summary>
public delegate void StretchBuilder(Transform parent, float from, float to);

/// <summary>
/// Dresses an end wall: <paramref name="foot"/> sits on the ground at the wall's middle, <paramref name="outward"/>
/// (1 or -1) points along x away from the road.
/// </summary>
public delegate void EndBuilder(Transform foot, float outward);

/// <summary>
/// What makes one stage layout look like itself on the shared street: its light, the colours of the ground, kerbs
/// and end walls, the row of facades and their palette, the props along the far pavement and at the kerb, the
/// distance behind, and how far back from the road's middle the facades stand (a narrow lane or a wide quay).
/// Beside those: the landmarks standing on the far pavement, one in each stretch of the fight, what is painted or
/// laid flat on the road, how the end walls are dressed, and the widths the facades take by turns.
/// </summary>
public sealed record StageTheme(
    Lighting Light,
    Color Road,
    Color? LaneMark,
    Color Pavement,
    Color Kerb,
    Color EndWall,
    Color Coping,
    FacadeBuilder Facade,
    FacadeStyle[] Facades,
    PropBuilder[] BackProps,
    PropBuilder KerbProp,
    float KerbPropSpacing,
    StretchBuilder Backdrop,
    PropBuilder[] Landmarks,
    StretchBuilder RoadMarks,
    EndBuilder EndDressing,
    float FacadeDepth = 6f,
    float[]? FacadeWidths = null);
