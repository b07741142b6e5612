/*
 * Checks the KeyNames tables that give keys and pad buttons their text names, and the lookup from
 * a numeric key code. Keys and pad buttons share one set of names, so the tests join both lists
 * before searching them, while the lookup is checked against the key list.
 */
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
        // Joined before the count, so a key and a pad button with the same name fail too.
        var names = KeyNames.Keys.Select(k => k.Name).Concat(KeyNames.PadButtons.Select(b => b.Name)).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain("Null", names);
        Assert.DoesNotContain("PadUnknown", names);
        Assert.All(KeyNames.PadButtons, b => Assert.StartsWith("Pad", b.Name));
    }

    [Fact]
    public void Key_codes_from_the_press_queue_find_their_names()
    {
        Assert.All(KeyNames.Keys, k => Assert.Equal(k.Name, KeyNames.Of((int)k.Key)));
        // Codes outside the table, negative ones included, give null instead of throwing.
        Assert.Null(KeyNames.Of(0));
        Assert.Null(KeyNames.Of(-1));
        Assert.Null(KeyNames.Of(100_000));
    }
}
