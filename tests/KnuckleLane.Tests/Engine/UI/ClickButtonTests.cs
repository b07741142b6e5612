/*
 * Tests ClickButton, which looks up a button by object name and presses it from code. The tests
 * build a small canvas in a fresh world, count or log clicks through OnClick listeners, and
 * compare them with the returned bool. Together they fix which button is chosen and that the press
 * still goes through hit testing, so something in front can take it.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.UI;

public sealed class ClickButtonTests
{
    [Theory]
    [InlineData("present", true)]
    [InlineData("missing", false)]
    [InlineData("inactive", false)]
    [InlineData("inactive canvas", false)]
    [InlineData("not interactable", false)]
    [InlineData("button disabled", false)]
    [InlineData("no button on the object", false)]
    public void Clicks_only_an_active_interactable_button_of_that_name(string state, bool found)
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        // In the "missing" case the button is there and usable but has another name, so only the
        // name can make the search fail.
        var button = UiBuilder.Button(canvas, state == "missing" ? "Other" : "Start", 300f, 200f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (state)
        {
            case "inactive": button.GameObject.SetActive(false); break;
            case "inactive canvas": canvas.GameObject.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            case "button disabled": button.Enabled = false; break;
            // The real button gives up its name and a plain image takes it, so an object called
            // "Start" is found that has nothing to click.
            case "no button on the object": button.GameObject.Name = "Other"; UiBuilder.Image(canvas, "Start", 0f, 0f, 50f, 50f); break;
        }

        Assert.Equal(found, world.Runtime.Interface.ClickButton("Start"));
        Assert.Equal(found ? 1 : 0, clicks);
    }

    [Fact]
    public void The_first_usable_button_of_the_name_in_creation_order_is_clicked()
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        // All three share a name and the hidden one is created first, so the search must go on
        // past an unusable match instead of giving up there.
        var hidden = UiBuilder.Button(canvas, "Next", 0f, 0f);
        var first = UiBuilder.Button(canvas, "Next", 200f, 0f);
        var second = UiBuilder.Button(canvas, "Next", 400f, 0f);
        hidden.GameObject.SetActive(false);
        var log = new List<string>();
        hidden.OnClick.AddListener(() => log.Add("hidden"));
        first.OnClick.AddListener(() => log.Add("first"));
        second.OnClick.AddListener(() => log.Add("second"));

        Assert.True(world.Runtime.Interface.ClickButton("Next"));
        Assert.Equal(new[] { "first" }, log);
    }

    [Fact]
    public void A_touch_target_over_the_button_takes_the_scripted_press()
    {
        using var world = new TestWorld();
        var canvas = UiBuilder.Canvas();
        var button = UiBuilder.Button(canvas, "Power", 0f, 0f);
        // Created after the button on the same canvas, the overlay lies in front of it and takes
        // the press.
        var overlay = UiBuilder.Image(canvas, "Overlay", 0f, 0f, 100f, 100f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // True here means a usable button was found, not that it was clicked: the overlay swallows
        // this press. Once the overlay stops being a target, the second call gets through, which
        // makes one click from two calls.
        Assert.True(world.Runtime.Interface.ClickButton("Power"));
        overlay.RaycastTarget = false;
        Assert.True(world.Runtime.Interface.ClickButton("Power"));

        Assert.Equal(1, clicks);
    }
}
