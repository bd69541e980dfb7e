/*
 * Checks which font files the lookup offers and in what order. Two tests run the real fontconfig
 * against a configuration written for the test, which Config hands over as an environment
 * variable; the third feeds a list of answers straight to the filter. All files made here live
 * under one temporary folder that is deleted after the test.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

public sealed class FontLookupTests : IDisposable
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private readonly string dir = Directory.CreateTempSubdirectory("tavun-fonts-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The copy is the only font this configuration knows, and the check against FixedPaths proves
    /// that a match in first place can only have come from fontconfig.
    /// </summary>
    [FontconfigFact]
    public void A_font_in_a_folder_no_fixed_path_names_is_found_through_fontconfig()
    {
        // Fedora keeps DejaVu in a folder of its own, which no fixed path of ours names.
        string fedora = Directory.CreateDirectory(Path.Combine(dir, "dejavu-sans-fonts")).FullName;
        string font = Path.Combine(fedora, "DejaVuSans-Bold.ttf");
        File.Copy(DejaVu, font);
        Assert.DoesNotContain(font, FontLookup.FixedPaths);

        var found = FontLookup.Candidates(Config(fedora));

        Assert.Equal(font, found[0]);
    }

    [FontconfigFact]
    public void With_fontconfig_knowing_no_font_the_fixed_paths_still_serve()
    {
        // An empty font folder leaves fontconfig with no answer; the result must then be the fixed
        // paths that exist on this machine, in their listed order.
        var found = FontLookup.Candidates(Config(Directory.CreateDirectory(Path.Combine(dir, "empty")).FullName));

        Assert.Equal(FontLookup.FixedPaths.Where(File.Exists), found);
    }

    /// <summary>
    /// The rows show the extension matched in any case, collections, Type 1 fonts and relative
    /// paths dropped, and five usable answers cut to the first four.
    /// </summary>
    [Theory]
    [InlineData("/a/One.ttf|/a/Two.otf|/a/Three.TTF", "/a/One.ttf|/a/Two.otf|/a/Three.TTF")]
    [InlineData("/a/Coll.ttc|/a/Type1.pfb|relative/Font.ttf|/a/Ok.ttf", "/a/Ok.ttf")]
    [InlineData("/a/1.ttf|/a/2.ttf|/a/3.ttf|/a/4.ttf|/a/5.ttf", "/a/1.ttf|/a/2.ttf|/a/3.ttf|/a/4.ttf")]
    public void Of_fontconfigs_answers_only_a_few_files_raylib_reads_are_tried_in_order(string answers, string tried)
    {
        Assert.Equal(tried.Split('|'), FontLookup.Usable(answers.Split('|')));
    }

    private Dictionary<string, string?> Config(string fonts)
    {
        // The file is named after the font folder, so "empty" gives empty.conf; the cache also
        // stays under the test's folder.
        string conf = Path.Combine(dir, Path.GetFileName(fonts) + ".conf");
        File.WriteAllText(
            conf,
            $"<?xml version=\"1.0\"?><!DOCTYPE fontconfig SYSTEM \"fonts.dtd\"><fontconfig><dir>{fonts}</dir><cachedir>{Path.Combine(dir, "cache")}</cachedir></fontconfig>");
        return new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = conf };
    }

    /// <summary>Needs fc-match and the DejaVu font (Debian's fontconfig and fonts-dejavu-core).</summary>
    private sealed class FontconfigFactAttribute : FactAttribute
    {
        public FontconfigFactAttribute()
        {
            if (!File.Exists(DejaVu) || !FontLookup.FromFontconfig().Any())
            {
                Skip = "fc-match or " + DejaVu + " is missing (install fontconfig and fonts-dejavu-core)";
            }
        }
    }
}
