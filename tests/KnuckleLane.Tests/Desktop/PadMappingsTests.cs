/*
 * Checks how pad mapping text is vetted, one line at a time and as a whole. PadMappings.Problem
 * returns a reason for a bad line and null for a usable one; GoodLines applies such checks to a
 * text, returns the usable lines with their numbers and logs the refused ones. The log comes from
 * a TestWorld that lives as long as one test.
 */
using KnuckleLane.Desktop.Window;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Desktop;

/// <summary>The mapping lines of pad_mappings.txt: good ones handed on, each bad one refused in one log line.</summary>
public sealed class PadMappingsTests : IDisposable
{
    /// <summary>
    /// Holds the input forms a good line may use: buttons (b0), hats (h0.1), axes (a0), signed
    /// halves (+a1, -a0) and the "~" suffix (a2~). It also ends in a comma, so an empty last field
    /// must not be refused.
    /// </summary>
    const string Good = "030000005e0400008e02000010010000,Xbox 360 Controller,a:b0,b:b1,x:b2,y:b3,back:b6,guide:b8,start:b7,"
        + "leftstick:b9,rightstick:b10,leftshoulder:b4,rightshoulder:b5,dpup:h0.1,dpdown:h0.4,dpleft:h0.8,dpright:h0.2,"
        + "leftx:a0,lefty:a1,rightx:a3,righty:a4,lefttrigger:a2,righttrigger:a5,+lefty:+a1,-leftx:-a0,lefttrigger:a2~,platform:Linux,";

    readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("0300000", "a GUID, a name and at least one mapping")]
    [InlineData("zz0000005e0400008e02000010010000,Pad,a:b0", "no GUID")]
    [InlineData("030000005e0400008e02000010010000, ,a:b0", "no name")]
    [InlineData("030000005e0400008e02000010010000,Pad", "at least one mapping")]
    [InlineData("030000005e0400008e02000010010000,Pad,a=b0", "no output:input pair")]
    [InlineData("030000005e0400008e02000010010000,Pad,jump:b0", "\"jump\" is no pad output")]
    [InlineData("030000005e0400008e02000010010000,Pad,a:k7", "\"k7\" is no button, axis or hat")]
    public void A_bad_line_is_told_why(string line, string why) => Assert.Contains(why, PadMappings.Problem(line));

    [Fact]
    public void A_standard_line_is_good() => Assert.Null(PadMappings.Problem(Good));

    [Fact]
    public void Good_lines_pass_with_their_numbers_and_each_bad_one_is_one_log_line()
    {
        var logged = new List<string>();
        _world.Runtime.Log.Written += (_, text) => logged.Add(text);
        // Six lines: comment, good, blank, bad, good under another name, bad input k7. The comment
        // and the blank are skipped without a log line but still counted, which is why the good
        // lines are 2 and 5 and the refused ones 4 and 6.
        var text = $"# my pads\n{Good}\n\nnot a mapping\r\n{Good.Replace("Xbox 360", "Other")}\n030000005e0400008e02000010010000,Pad,a:k7\n";

        var good = PadMappings.GoodLines(text, _world.Runtime.Log);

        Assert.Equal([2, 5], good.Select(g => g.Number));
        Assert.Equal(Good, good[0].Line);
        Assert.Collection(logged,
            l => Assert.StartsWith("pad mappings: line 4 refused (", l),
            l => Assert.StartsWith("pad mappings: line 6 refused (\"k7\"", l));
    }
}
