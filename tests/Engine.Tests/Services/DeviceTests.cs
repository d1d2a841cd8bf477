/*
 * Checks which links reach the installed opener and how sending a local notification depends on
 * its channel being registered first.
 */
namespace Engine.Tests.Services;

public sealed class DeviceTests : EngineFixture
{
    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a link", false)]
    [InlineData(null, false)]
    public void Only_web_links_reach_the_opener(string? url, bool opened)
    {
        var seen = new List<Uri>();
        // The list's own Add stands in as the opener, so no browser starts and the count shows
        // what got through.
        Device.LinkOpener = seen.Add;
        Assert.Equal(opened, Device.OpenLink(url));
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void Notifications_need_a_channel_and_can_be_cancelled()
    {
        // -1 marks a refused send, so ids given out later must be positive.
        Assert.Equal(-1, LocalNotifications.Send("c", "t", "x", DateTime.Now));
        LocalNotifications.RegisterChannel("c", "Channel", "d");
        int id = LocalNotifications.Send("c", "t", "x", DateTime.Now);
        Assert.True(id > 0);
        LocalNotifications.Cancel(id);
        Assert.Empty(LocalNotifications.Pending);
    }
}
