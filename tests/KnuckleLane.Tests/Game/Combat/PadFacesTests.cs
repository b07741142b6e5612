/*
 * Checks how a gamepad's name decides the button words shown in the help, and which keys and pad
 * buttons an action may not take. PadFaces.StyleOf only answers for a name, while PadFaces.Use
 * changes the style that HelpRows reads afterwards. That choice is made through a static call and
 * belongs to no world, so Dispose also resets the process-wide state.
 */
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Combat;

/// <summary>The face style told from a pad's name, and the panels naming the buttons as that pad marks them.</summary>
public sealed class PadFacesTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose()
    {
        ProcessWideState.Reset();
        _world.Dispose();
    }

    [Theory]
    [InlineData("Xbox Controller", PadFaceStyle.Letters)]
    [InlineData("Xbox Series X Controller", PadFaceStyle.Letters)]
    [InlineData("8BitDo Pro 2", PadFaceStyle.Letters)]
    [InlineData("Logitech Gamepad F310", PadFaceStyle.Letters)]
    [InlineData("PS4 Controller", PadFaceStyle.Shapes)]
    [InlineData("PS5 Controller", PadFaceStyle.Shapes)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", PadFaceStyle.Shapes)]
    [InlineData("DualSense Wireless Controller", PadFaceStyle.Shapes)]
    [InlineData("PLAYSTATION(R)3 Controller", PadFaceStyle.Shapes)]
    [InlineData("", PadFaceStyle.Letters)]
    public void The_face_style_is_told_from_the_pads_name(string name, PadFaceStyle style) => Assert.Equal(style, PadFaces.StyleOf(name));

    [Fact]
    public void The_help_names_the_buttons_as_the_pad_plugged_in_last_marks_them_and_letters_before_any()
    {
        // The rows are fetched anew on each call, so the word follows the latest PadFaces.Use;
        // Single also fails if two rows carry the Jump action.
        string JumpPad() => HelpRows.Current().Single(r => r.Action == HelpRows.ActionWord("Jump")).Pad;
        Assert.Equal("A", JumpPad());

        PadFaces.Use("PS5 Controller");
        Assert.Equal("CROSS", JumpPad());
        Assert.Equal(["SQUARE", "TRIANGLE", "CIRCLE", "R1", "LEFT STICK"],
            new[] { "PadRightFaceLeft", "PadRightFaceUp", "PadRightFaceRight", "PadRightTrigger1", "PadLeftThumb" }.Select(HelpRows.PadWord));

        // A later pad replaces the earlier one outright: PadRightTrigger1 read R1 a moment ago and
        // now reads RB.
        PadFaces.Use("Xbox Controller");
        Assert.Equal("A", JumpPad());
        Assert.Equal("RB", HelpRows.PadWord("PadRightTrigger1"));
    }

    [Fact]
    public void The_screenshot_key_and_the_pads_back_cannot_be_bound_to_an_action_and_no_default_holds_them()
    {
        // A default has both a key and a pad button, and neither may be reserved.
        Assert.DoesNotContain(ControlBindings.Defaults, d => ControlBindings.Reserved.Contains(d.Key) || ControlBindings.Reserved.Contains(d.Pad));
        // Bind reports the clash in the Reserved flag of its result rather than by throwing.
        Assert.True(ControlMap.Bind("Punch", ControlDevice.Key, "F10").Reserved);
        Assert.True(ControlMap.Bind("Punch", ControlDevice.Pad, "PadMiddleLeft").Reserved);
    }
}
