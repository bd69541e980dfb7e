/*
 * Checks the services behind the menus without starting a scene: which web addresses may be
 * opened, how xdg-open is looked up, how links into the game are parsed and described, and how a
 * screenshot is saved. The link tests pass the three results of DeepLinkClient.Parse, which are
 * content, properties and error, on to LinkInitializationScript.Describe, whose text or null is
 * the outcome. Tests that need files work in a temporary folder of their own and delete it in a
 * finally block.
 */
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class PlatformServiceTests
{
    [Theory]
    [InlineData("https://www.facebook.com/tavungame", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("  https://example.org  ", true)]
    [InlineData("ftp://example.org/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:team@example.org", false)]
    [InlineData("www.example.org", false)]
    [InlineData("-https://example.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string? address, bool opens) =>
        Assert.Equal(opens, SystemBrowser.Check(address) is not null);

    [Fact]
    public void Xdg_open_is_found_on_the_path_or_reported_missing()
    {
        var dir = Directory.CreateTempSubdirectory("tavun-path-").FullName;
        try
        {
            // The new folder is empty and is the whole search path here, so the launch must fail
            // and the reason must name the missing program.
            Assert.False(new XdgOpenLauncher(dir).TryLaunch(new Uri("https://example.org"), out var reason));
            Assert.Contains("xdg-open", reason, StringComparison.Ordinal);

            File.WriteAllText(Path.Combine(dir, "xdg-open"), string.Empty);
            // The first entry of the path does not exist and has to be skipped, not end the
            // search. An empty file is enough because Find only locates it and nothing is started.
            Assert.Equal(Path.Combine(dir, "xdg-open"), XdgOpenLauncher.Find("xdg-open", "/nonexistent" + Path.PathSeparator + dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// In the first link the host and the path join to level/2_Flamingo, channel and feature go to
    /// their own properties, and only reward=200 is left as a control parameter. In the web link
    /// the host is the game's domain and is left out of the path, and %20 is decoded to a space.
    /// </summary>
    [Theory]
    [InlineData("tavun://level/2_Flamingo?reward=200&channel=friends&feature=invite", "level/2_Flamingo", "friends", "invite", "reward=200")]
    [InlineData("https://tavun.app.link/share?from=menu&x=a%20b", "share", "", "", "from=menu;x=a b")]
    [InlineData("tavun://open", "open", "", "", "")]
    public void Links_of_the_game_are_read_into_content_and_control_parameters(string link, string path, string channel, string feature, string control)
    {
        var (content, properties, error) = DeepLinkClient.Parse(link, DeepLinkClient.DefaultDomain);

        Assert.Null(error);
        Assert.Equal(path, content!.Path);
        Assert.Equal((channel, feature), (properties!.Channel, properties.Feature));
        Assert.Equal(control, string.Join(';', properties.ControlParams.Select(p => p.Key + "=" + p.Value)));
    }

    /// <summary>
    /// A web link with a foreign host is refused like plain text is: content and properties stay
    /// null, and the error quotes the link as it was given.
    /// </summary>
    [Theory]
    [InlineData("https://evil.example.com/share?x=1")]
    [InlineData("not a link")]
    [InlineData("mailto:someone@example.org")]
    public void An_unknown_link_format_reaches_the_callback_as_an_error(string link)
    {
        var (content, properties, error) = DeepLinkClient.Parse(link, DeepLinkClient.DefaultDomain);

        Assert.Null(content);
        Assert.Null(properties);
        Assert.StartsWith("Error : unknown link format '" + link + "'", LinkInitializationScript.Describe(content, properties, error), StringComparison.Ordinal);
    }

    /// <summary>
    /// A null link is no error: like a link without parameters it makes Describe return null, so
    /// there is nothing to write.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("tavun://open")]
    public void A_link_without_control_parameters_writes_nothing(string? link)
    {
        var (content, properties, error) = DeepLinkClient.Parse(link, DeepLinkClient.DefaultDomain);

        Assert.Null(LinkInitializationScript.Describe(content, properties, error));
    }

    [Fact]
    public void A_link_with_parameters_writes_its_content_and_properties_as_json()
    {
        var (content, properties, error) = DeepLinkClient.Parse("tavun://gift?birds=200", DeepLinkClient.DefaultDomain);

        // The expected text fixes the order of the JSON properties, the slash added after the host
        // in CanonicalUrl, and that an absent channel or feature is written as an empty string,
        // not as null.
        Assert.Equal(
            "Deeplink params : {\"CanonicalUrl\":\"tavun://gift/?birds=200\",\"Path\":\"gift\"}{\"Channel\":\"\",\"Feature\":\"\",\"ControlParams\":{\"birds\":\"200\"}}",
            LinkInitializationScript.Describe(content, properties, error));
    }

    [Fact]
    public void A_screenshot_goes_into_a_missing_folder_and_a_blocked_one_only_costs_the_file()
    {
        var root = Directory.CreateTempSubdirectory("tavun-shots-").FullName;
        // The buffer holds four bytes per pixel, so 8 by 12 pixels need 384 bytes.
        var frame = new CapturedFrame(8, 12, Enumerable.Repeat((byte)200, 8 * 12 * 4).ToArray());
        try
        {
            // The screenshots folder does not exist yet, so Save has to create it.
            var fresh = Path.Combine(root, "screenshots", "a.png");
            var saved = ScreenshotShare.Save(frame, fresh);
            Assert.Equal(fresh, saved.Path);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(fresh).Take(4));
            // The picture handed back is a quarter of the frame in each direction: 8 by 12 becomes
            // 2 by 3.
            Assert.Equal((2, 3), (saved.Picture!.Texture.Width, saved.Picture.Texture.Height));

            // A file where the folder should be refuses the write for every user, root included.
            var blocked = Path.Combine(root, "blocked");
            File.WriteAllText(blocked, "not a folder");
            var refused = ScreenshotShare.Save(frame, Path.Combine(blocked, "b.png"));
            Assert.Null(refused.Path);
            Assert.False(string.IsNullOrEmpty(refused.Error));
            // The picture is made even though the file could not be written, so a caller can still
            // show it and must look at Path to learn whether it was saved.
            Assert.NotNull(refused.Picture);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
