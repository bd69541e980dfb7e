using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Presentation;

namespace Tavun.Game.Tutorial;

/// <summary>
/// What the story shows behind the dialogue, driven by the cues of its lines: the corruption over the sky, the sleeping
/// lions, Tavun, the spirit rings, the dance and the dawn. The ambience is muffled while the shadow lies over the land and
/// opens again as the ancestors come.
/// </summary>
public sealed class StoryStage : Component
{
    public const float OpenCutoff = 20000f;
    public const float ShadowCutoff = 900f;

    public SpriteRenderer? nightSky;
    public SpriteRenderer? dawnSky;
    public GameObject? darkness;
    public GameObject? sleepers;
    public GameObject? tavun;
    public Transform? ringSpot;
    public Transform? groundSpot;
    public GameObject? crows;
    public GameObject? ringTemplate;
    public GameObject? flameTemplate;
    public GameObject? farewellTemplate;
    public GameObject? danceTemplate;

    /// <summary>The ambience's filter: the stage glides its cut-off over a few seconds, the filter itself per sample.</summary>
    public LowPass? muffle;

    public float cutoffTarget = OpenCutoff;
    public float dawnTarget;

    private readonly List<string> played = new();
    private GameObject? ring;

    public IReadOnlyList<string> Played => played;

    public override void Start()
    {
        // The music source may have come from an earlier scene; it keeps one filter for every visit.
        var music = GameObject.Scene?.FindWithTag("BGMusic");
        if (music is not null)
        {
            muffle = music.GetComponent<LowPass>() ?? music.AddComponent<LowPass>();
            muffle.cutoff = OpenCutoff;
            muffle.Enabled = true;
        }
    }

    public override void OnDestroy()
    {
        if (muffle is not null)
        {
            muffle.cutoff = OpenCutoff;
            muffle.Enabled = false;
        }
    }

    public void Cue(string? cue)
    {
        if (string.IsNullOrEmpty(cue))
        {
            return;
        }

        played.Add(cue);
        var scene = GameObject.Scene;
        switch (cue)
        {
            case "sky":
                cutoffTarget = OpenCutoff;
                break;
            case "corruption":
                darkness?.SetActive(true);
                crows?.SetActive(true);
                cutoffTarget = ShadowCutoff;
                break;
            case "lions":
                sleepers?.SetActive(true);
                break;
            case "shadow":
                darkness?.SetActive(true);
                sleepers?.SetActive(true);
                cutoffTarget = ShadowCutoff;
                break;
            case "tavun":
                tavun?.SetActive(true);
                break;
            case "ring":
                cutoffTarget = 5000;
                ring = Place(scene, ringTemplate, ringSpot);
                break;
            case "flame":
                cutoffTarget = OpenCutoff;
                if (ring is not null)
                {
                    scene?.Destroy(ring);
                }

                ring = Place(scene, flameTemplate, ringSpot);
                tavun?.GetComponent<Animator>()?.SetBool("Dance", true);
                break;
            case "leave":
                if (ring is not null)
                {
                    scene?.Destroy(ring);
                }

                ring = Place(scene, farewellTemplate, ringSpot);
                break;
            case "dance":
                tavun?.SetActive(false);
                Place(scene, danceTemplate, groundSpot);
                break;
            case "dawn":
                Dawn();
                break;
            default:
                DebugLog.Log("story: no stage cue called '" + cue + "'");
                break;
        }
    }

    public override void Update()
    {
        var dt = Time.DeltaTime;
        if (muffle is not null)
        {
            // An even glide in pitch: the same share of the way each second.
            var now = MathF.Max(muffle.cutoff, 1f);
            muffle.cutoff = MathF.Exp(MathF.Log(now) + ((MathF.Log(cutoffTarget) - MathF.Log(now)) * Math.Min(1f, dt * 1.2f)));
        }

        if (dawnSky is not null)
        {
            var a = dawnSky.Color.A;
            a += (dawnTarget - a) * Math.Min(1f, dt * 0.8f);
            dawnSky.Color = dawnSky.Color with { A = a };

            // Two full-screen skies cost fill on a software renderer: only the ones that show are drawn.
            dawnSky.Enabled = a > 0.002f;
            if (nightSky is not null)
            {
                nightSky.Enabled = a < 0.998f;
            }
        }
    }

    private void Dawn()
    {
        dawnTarget = 1;
        cutoffTarget = OpenCutoff;
        if (darkness is not null)
        {
            for (var i = 0; i < darkness.ChildCount; i++)
            {
                darkness.GetChild(i).GetComponent<Animator>()?.SetBool("Death", true);
            }
        }

        if (sleepers is not null)
        {
            for (var i = 0; i < sleepers.ChildCount; i++)
            {
                sleepers.GetChild(i).GetComponent<Animator>()?.SetBool("Sit", true);
            }
        }
    }

    private static GameObject? Place(Scene? scene, GameObject? template, Transform? spot) =>
        scene is null || template is null ? null : scene.Instantiate(template, spot?.Position ?? Vector3.Zero);
}
