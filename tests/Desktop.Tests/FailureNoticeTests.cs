/*
 * Checks when FailureNotice puts a refusal in a box, by swapping its ShowBox delegate for one that
 * records title and text, and how it judges that a player may be watching.
 */
using Desktop.Logging;

namespace Desktop.Tests;

public class FailureNoticeTests
{
    [Fact]
    public void A_refusal_shows_its_line_in_a_box_only_when_a_player_may_be_watching()
    {
        var shown = new List<(string Title, string Text)>();
        var before = FailureNotice.ShowBox;
        FailureNotice.ShowBox = (title, text) => shown.Add((title, text));
        try
        {
            FailureNotice.Tell("LanternNight: cannot start: the content folder is missing: /x", withBox: false);
            FailureNotice.Tell("LanternNight: cannot start: the content folder is missing: /x", withBox: true);
        }
        finally
        {
            // ShowBox is static, so the earlier one goes back even when Tell throws; otherwise
            // later tests would write to this list.
            FailureNotice.ShowBox = before;
        }

        var (boxTitle, boxText) = Assert.Single(shown);
        Assert.Equal("Lantern Night", boxTitle);
        Assert.StartsWith("LanternNight: cannot start: the content folder is missing: /x", boxText);
    }

    [Fact]
    public void A_refusal_read_through_a_pipe_shows_no_box()
    {
        // The test host's standard error is read by the test runner, as a script would read it.
        Assert.False(FailureNotice.PlayerMayBeWatching());
    }
}
