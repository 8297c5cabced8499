/*
 * Runs the loading screen's dragon and keeps its label in step with the game manager's
 * loadingState. Awake translates the three status texts, Start sets off the flapping sequence and
 * the label's pulse, and Update then moves the dragon and rewrites the label when the state
 * changes. The image, sprites and label are assigned from outside and may be null, which leaves
 * out the part that needs them.
 */
using System.Collections;
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Flow;

/// <summary>The loading screen's flying dragon and its status line (loading, authenticating, success).</summary>
public sealed class AW_LoadingManager : Component
{
    /// <summary>Reference pixels per world unit on the loading screen.</summary>
    public const float PixelsPerUnit = 96f;

    string loadingString = "Loading...";
    string authenticatingString = "Authenticating...";
    string successString = "Success!";
    /// <summary>
    /// Starts at -1 so the first Update that has a label sees a difference and writes the text.
    /// </summary>
    LoadingState shownState = (LoadingState)(-1);

    public Image? spriteRenderer { get; set; }

    public Sprite? dragonUpSprite { get; set; }

    public Sprite? dragonDownSprite { get; set; }

    /// <summary>
    /// World units per second: X of 3 times 96 pixels per unit moves the dragon 288 reference
    /// pixels a second. Z is ignored.
    /// </summary>
    public Vector3 velocity { get; set; } = new(3f, 0f, 0f);

    public Label? loadingTMP { get; set; }

    protected override void Awake()
    {
        var localization = Runtime.Services.Get<ILocalization>();
        loadingString = localization.Translate("S_LOADING.LOADING");
        authenticatingString = localization.Translate("S_LOADING.AUTHENTICATING");
        successString = localization.Translate("S_LOADING.SUCCESS");

        if (loadingTMP is not null)
        {
            loadingTMP.Text = loadingString;
        }
    }

    protected override void Start()
    {
        // One delayed call is enough, since Flap loops by itself.
        Schedule("Flap", 0.5f, () => StartSequence(Flap()));
        if (loadingTMP is not null)
        {
            // Fades from 1 to 0 in one second and back in the next, endlessly, even when the time
            // scale is 0.
            Tweens.To(loadingTMP, static l => l.Color.A, static (l, a) => l.Color = l.Color.WithAlpha(a), 0f, 1f)
                .From(1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetUnscaledTime();
        }
    }

    protected override void Update()
    {
        if (spriteRenderer is not null)
        {
            var rect = spriteRenderer.RectTransform;
            var p = rect.AnchoredPosition + (new Vector2(velocity.X, velocity.Y) * PixelsPerUnit * Time.UnscaledDeltaTime);
            // Only the right edge wraps; at the default velocity the 1400 pixels take about 4.9 s.
            if (p.X > 700)
            {
                p.X = -700;
            }

            rect.AnchoredPosition = p;
        }

        // The loading screen opens before the manager scene exists: until then it is plainly loading.
        var state = AW_GameManager.instanceOrNull?.loadingState ?? LoadingState.Loading;
        // shownState changes only together with the label, so a label assigned late still gets the
        // current text.
        if (state != shownState && loadingTMP is not null)
        {
            shownState = state;
            loadingTMP.Text = state switch
            {
                LoadingState.Authenticating => authenticatingString,
                LoadingState.Success => successString,
                _ => loadingString,
            };
        }
    }

    IEnumerator Flap()
    {
        while (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = dragonDownSprite ?? spriteRenderer.Sprite;
            spriteRenderer.Transform.KillTweens();
            spriteRenderer.Transform.ShakeRotation(0.25f, 12f, 10).SetId("Tail").SetUnscaledTime();
            spriteRenderer.Transform.ShakeScale(0.25f, new Vector3(0.08f, 0.08f, 0f), 10).SetId("Shake").SetUnscaledTime();
            // Holds the down sprite exactly as long as the two shakes last.
            yield return Wait.ForRealSeconds(0.25f);
            spriteRenderer.Sprite = dragonUpSprite ?? spriteRenderer.Sprite;
            // The random pause keeps the beat uneven: flaps start about 0.75 to 2.75 s apart.
            yield return Wait.ForRealSeconds(Random.Range(0.5f, 2.5f));
        }
    }
}
