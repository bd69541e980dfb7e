/*
 * Checks what the scene's lookups by name and tag return as objects are switched on and off. Build
 * makes the starting scene and returns its objects with the running game, which the caller must
 * dispose. Names and tags are shared on purpose, so a result shows both the filter and the
 * creation order.
 */
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

public sealed class FindTests
{
    private sealed record Objects(GameObject First, GameObject Off, GameObject Folder, GameObject Nested, GameObject Last);

    private static (TestGame Game, Objects Objects) Build()
    {
        Objects? o = null;
        var game = new TestGame(_ =>
        {
            var first = new GameObject("Cloud", "Cloud");
            var off = new GameObject("Off", "Cloud");
            off.SetActive(false);
            var folder = new GameObject("Folder");
            // Active itself but hidden by its inactive parent, so a lookup has to judge the whole
            // chain.
            var nested = new GameObject("Nested", "Cloud", folder);
            folder.SetActive(false);
            var last = new GameObject("Cloud", "Cloud");
            o = new Objects(first, off, folder, nested, last);
        });
        // The callback has already run inside the TestGame constructor, so o is set here.
        return (game, o!);
    }

    [Fact]
    public void Finding_sees_active_objects_only_in_creation_order()
    {
        var (game, o) = Build();
        using var _ = game;
        var s = game.Scene;

        Assert.Same(o.First, s.FindWithTag("Cloud"));
        Assert.Same(o.First, s.Find("Cloud"));
        Assert.Equal([o.First, o.Last], s.FindGameObjectsWithTag("Cloud"));
        Assert.Null(s.Find("Off"));
        Assert.Null(s.Find("Nested"));
        Assert.Null(s.FindWithTag("Nothing"));
        Assert.Empty(s.FindGameObjectsWithTag("Nothing"));

        o.First.SetActive(false);
        o.Folder.SetActive(true);

        // Nested was made before Last, so it now comes first by tag, while the name Cloud is left
        // to Last.
        Assert.Same(o.Nested, s.FindWithTag("Cloud"));
        Assert.Same(o.Last, s.Find("Cloud"));
        Assert.Equal([o.Nested, o.Last], s.FindGameObjectsWithTag("Cloud"));
        Assert.Same(o.Off, s.FindIncludingInactive("Off"));
    }
}
