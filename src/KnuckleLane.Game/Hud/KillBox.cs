/*
 * Trigger and solid contacts both go through Enter, which destroys the arriving object and, when
 * the flag for its tag is set, starts the fade and scene reload.
 */
using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Hud;

/// <summary>A fall-out zone: whatever enters is removed, and a fighter (or enemy) falling in can restart the level.</summary>
public sealed class KillBox : Component
{
    public bool RestartOnPlayerKill;
    public bool RestartOnEnemyKill;

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);
    protected override void OnCollisionEnter(Collision collision) => Enter(collision.GameObject);

    void Enter(GameObject other)
    {
        if ((RestartOnPlayerKill && other.CompareTag("Player")) || (RestartOnEnemyKill && other.CompareTag("Enemy")))
            StartSequence(Restart());
        // The restart sequence was started on this kill box, not on the object destroyed here.
        GameObject.Destroy(other);
    }

    IEnumerator Restart()
    {
        if (FindObjectOfType<UIManager>() is { UIFader: { } fader })
        {
            fader.GameObject.SetActive(true);
            fader.Fade(FadeDirection.FadeOut, 0.7f, 0f);
            // Same 0.7 as the fade, so change both together; without a fader the reload comes with
            // no wait.
            yield return Wait.Seconds(0.7f);
        }
        Runtime.Scenes.Reload();
    }
}
