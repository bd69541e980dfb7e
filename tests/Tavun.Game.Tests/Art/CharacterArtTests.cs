/*
 * Paints the game's character art and checks the pixels, so that a blank or overfilled frame fails
 * by name. The tests go through costume codes with each pose and through the character keys,
 * handing the frames to AssertVisible; the last one checks fallback and caching by object
 * identity.
 */
using Tavun.Engine.Graphics;
using Tavun.Game.Art;
using Xunit;

namespace Tavun.Game.Tests.Art;

public class CharacterArtTests
{
    public static TheoryData<int> Codes()
    {
        var data = new TheoryData<int>();
        for (int code = 0; code < 32; code++)
        {
            data.Add(code);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_lion_pose_of_a_costume_draws_visible_frames(int code)
    {
        foreach (var pose in Enum.GetValues<LionPose>())
        {
            var frames = LionArt.Frames(code, pose);
            Assert.NotEmpty(frames);
            Assert.All(frames, f => AssertVisible(f, $"{code}/{pose}"));
            Assert.True(LionArt.FramesPerSecond(pose) > 0);
        }
    }

    [Fact]
    public void Every_character_key_draws_visible_frames()
    {
        Assert.NotEmpty(CharacterArt.Keys);
        foreach (string key in CharacterArt.Keys)
        {
            var frames = CharacterArt.Anim(key);
            Assert.NotEmpty(frames);
            Assert.All(frames, f => AssertVisible(f, key));
        }
    }

    [Fact]
    public void Unknown_costume_falls_back_to_red_and_frames_are_cached()
    {
        // Same needs one shared object, so this proves both that 99 falls back to the frames of 11
        // and that they are not painted twice.
        Assert.Same(LionArt.Frames(11, LionPose.Idle), LionArt.Frames(99, LionPose.Idle));
        Assert.Equal("Red", LionArt.CostumeName(-1));
        Assert.Same(CharacterArt.Anim("bird"), CharacterArt.Anim("bird"));
    }

    // A frame must show something and keep a transparent margin: blank or filled-to-the-edge frames mean the drawing went wrong.
    private static void AssertVisible(Sprite sprite, string what)
    {
        var px = sprite.Texture.Pixels;
        int shown = 0, clear = 0;
        for (int y = sprite.Y; y < sprite.Y + sprite.Height; y++)
        {
            for (int x = sprite.X; x < sprite.X + sprite.Width; x++)
            {
                // Four bytes per pixel with alpha last. Rows are as long as the texture, not the
                // sprite: in a texture 64 wide, pixel (2, 1) has its alpha at (64 + 2) * 4 + 3 =
                // 267.
                byte a = px[(((y * sprite.Texture.Width) + x) * 4) + 3];
                shown += a > 16 ? 1 : 0;
                clear += a == 0 ? 1 : 0;
            }
        }

        int area = sprite.Width * sprite.Height;
        // A 100 by 100 frame needs more than 50 pixels with alpha above 16 and more than 500 fully
        // clear ones. Alpha from 1 to 16 counts as neither.
        Assert.True(shown > area / 200, $"{what}: almost nothing drawn");
        Assert.True(clear > area / 20, $"{what}: no transparent margin");
    }
}
