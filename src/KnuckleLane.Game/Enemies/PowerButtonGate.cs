using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// What both power-button gates share: the anchors they measure the fighter's place from, the distance rule, and
/// switching the button, its picture and its label together.
/// </summary>
public abstract class PowerButtonGate : Component
{
    public const string StartColliderName = "START COLLIDER";
    /// <summary>How far the fighter must be from the wave fence and from the level's start.</summary>
    public const float FenceClearance = 5f;
    public const float StartClearance = 6f;

    public GameObject? Text;
    public GameObject? Player;
    public GameObject? Cam;
    public GameObject? StartCollider;
    public GameObject[] Colliders = Array.Empty<GameObject>();

    Text[] _labels = Array.Empty<Text>();

    protected override void Start()
    {
        if (Text.Exists()) _labels = Text!.GetComponentsInChildren<Text>(includeInactive: true).ToArray();
        Player = GameObject.FindWithTag("Player");
        Cam = Camera.Main?.Transform.Parent?.GameObject;
        FindStartCollider();
    }

    void FindStartCollider()
    {
        Colliders = GameObject.FindGameObjectsWithTag("areaRestrict").ToArray();
        StartCollider = Array.Find(Colliders, c => c.Name == StartColliderName);
    }

    /// <summary>
    /// The fighter is well away from the current wave fence and from the start. The fence is read every frame, as
    /// the waves move it; an anchor the level does not have leaves its term out.
    /// </summary>
    public bool DistanceRuleHolds()
    {
        if (!Player.Exists()) Player = GameObject.FindWithTag("Player");
        if (!Player.Exists()) return false;
        if (!StartCollider.Exists()) FindStartCollider();
        var px = Player!.Transform.Position.X;
        var fence = Cam.Exists() ? Cam!.GetComponent<CameraFollow>()?.CurrentAreaCollider : null;
        if (fence.Exists() && MathF.Abs(px - fence!.Transform.Position.X) <= FenceClearance) return false;
        return !StartCollider.Exists() || MathF.Abs(px - StartCollider!.Transform.Position.X) > StartClearance;
    }

    /// <summary>The button answers, shows and is labelled (its label and the words under it) exactly while <paramref name="offered"/>.</summary>
    protected void Offer(bool offered)
    {
        if (GetComponent<UIButton>() is { } action) action.Enabled = offered;
        if (GetComponent<Button>() is { } button) button.Enabled = offered;
        if (GetComponent<Image>() is { } image) image.Enabled = offered;
        foreach (var label in _labels) label.Enabled = offered;
    }
}
