/*
 * Sends a menu model to a mark with MenuFighterRunOff and checks it on the way and after it has
 * stopped.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Menus;

namespace KnuckleLane.Tests.Game.Menus;

public sealed class MenuModelTests
{
    [Fact]
    public void A_model_sent_running_reaches_its_mark_unturned_and_stops_there()
    {
        using var world = new TestWorld();
        var model = new GameObject("model");
        // Starts turned by 40 degrees, so the identity rotation at the end shows that the run sets
        // it.
        model.Transform.Rotation = MathEx.Euler(0f, 40f, 0f);
        var animator = model.AddComponent<Animator>(a => a.Controller = new AnimatorController().Bool("run"));
        var mark = new GameObject("mark");
        mark.Transform.Position = new Vector3(3f, 0f, 0f);
        var run = model.AddComponent<MenuFighterRunOff>(m => m.Target = mark);
        world.Step();

        run.RunAwayNext();
        Assert.True(run.NextOrPre);
        Assert.True(animator.GetBool("run"));
        // After 0.3 s the model is 1 to 2 of the 3 units along, so it travels rather than jumps.
        world.StepSeconds(0.3f);
        Assert.True(run.IsRunning);
        Assert.InRange(model.Transform.Position.X, 1f, 2f);
        world.StepSeconds(0.6f);
        Assert.False(run.IsRunning);
        Assert.False(animator.GetBool("run"));
        // Arrival has a tolerance of 0.2 units; the model need not stop exactly on the mark.
        Assert.InRange(Vector3.Distance(new Vector3(3f, 0f, 0f), model.Transform.Position), 0f, 0.2f);
        Assert.Equal(Quaternion.Identity, model.Transform.Rotation);
    }
}
