using KnuckleLane.Desktop.Window;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The device names the window reports, which input scripts and key bindings share.</summary>
public sealed class WindowInputTests
{
    [Theory]
    [InlineData("Space")]
    [InlineData("Escape")]
    [InlineData("Enter")]
    [InlineData("F11")]
    [InlineData("J")]
    [InlineData("W")]
    [InlineData("Left")]
    [InlineData("LeftShift")]
    [InlineData("PadRightFaceDown")]
    [InlineData("PadLeftFaceUp")]
    [InlineData("PadMiddleRight")]
    public void Keys_and_pad_buttons_go_by_the_names_scripts_use(string name) =>
        Assert.Contains(name, KeyNames.Keys.Select(k => k.Name).Concat(KeyNames.PadButtons.Select(b => b.Name)));

    [Fact]
    public void Names_are_unique_and_the_no_key_values_have_none()
    {
        var names = KeyNames.Keys.Select(k => k.Name).Concat(KeyNames.PadButtons.Select(b => b.Name)).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain("Null", names);
        Assert.DoesNotContain("PadUnknown", names);
        Assert.All(KeyNames.PadButtons, b => Assert.StartsWith("Pad", b.Name));
    }
}
