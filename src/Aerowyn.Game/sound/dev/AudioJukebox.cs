/*
 * Plays through the audio manager's entries for checking by ear and shows on screen where it
 * stands. Update counts wait down and calls Next when it runs out or the user skips; Next chooses
 * the entry and recording, starts it, then sets wait from Duration. Render only reads this state,
 * so the picture follows whatever Update and Next last set. The component is registered as a
 * render pass only while it is enabled.
 */
using System.Globalization;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Rendering.Developer;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Sound.Dev;

/// <summary>
/// Steps through the audio manager's entries: each recording of a sound once, each piece of
/// music for a while through a cross-fade. A tap or Space moves on; Escape quits.
/// </summary>
public sealed class AudioJukebox : Component, IRenderPass
{
    /// <summary>How long a piece of music is heard before the next entry.</summary>
    public const float MusicSeconds = 12f;

    static readonly ColorF Background = ColorF.FromHex("#141A2E");
    static readonly ColorF Accent = ColorF.FromHex("#FFC24A");
    static readonly ColorF Dim = ColorF.FromHex("#8C96B4");

    /// <summary>
    /// Minus one means nothing has played yet. Since wait starts at 0, the first Update that gets
    /// past its early exits calls Next, which moves to entry 0.
    /// </summary>
    int index = -1;
    int variation;
    float wait;
    float shown;
    string current = string.Empty;

    public int Order => RenderLayers.Developer;

    public int Index => index;

    public void Render(RenderContext context)
    {
        var manager = AW_AudioManager.instance;
        DeveloperText.Clear(context, Background);
        DeveloperText.Draw(context, "AUDIO", 80, 90, 90, Accent);
        var entries = manager.audioClips;
        DeveloperText.Draw(context, current, 80, 260, 64, ColorF.White);
        if (index >= 0 && index < entries.Count)
        {
            var entry = entries[index];
            string info = entry.type.ToString() + "   recording " + (variation + 1).ToString(CultureInfo.InvariantCulture) + " of " + entry.clips.Count.ToString(CultureInfo.InvariantCulture)
                + "   " + (index + 1).ToString(CultureInfo.InvariantCulture) + " / " + entries.Count.ToString(CultureInfo.InvariantCulture);
            DeveloperText.Draw(context, info, 80, 350, 40, Dim);
            DeveloperText.Bar(context, 80, 420, 920, 12, Dim.WithAlpha(0.3f));
            DeveloperText.Bar(context, 80, 420, 920f * Math.Clamp(shown, 0f, 1f), 12, Accent);
        }

        for (int i = 0; i < 26; i++)
        {
            // The current entry keeps the seventh row, at 520 + 6 × 48 = 808, and the list scrolls
            // past it; rows before the first entry or after the last stay blank.
            int k = index - 6 + i;
            if (k < 0 || k >= entries.Count)
            {
                continue;
            }

            var colour = k == index ? Accent : (k < index ? Dim.WithAlpha(0.6f) : ColorF.White.WithAlpha(0.85f));
            DeveloperText.Draw(context, entries[k].name, 120, 520 + (i * 48), 36, colour);
        }

        DeveloperText.Draw(context, "tap or Space: next     Esc: quit", 80, 1840, 36, Dim);
    }

    protected override void OnEnable() => Runtime.AddRenderPass(this);

    protected override void OnDisable() => Runtime.RemoveRenderPass(this);

    protected override void Update()
    {
        var manager = AW_AudioManager.instance;
        // Next takes the index modulo the entry count, which would divide by zero on an empty
        // list.
        if (manager.audioClips.Count == 0)
        {
            return;
        }

        if (Runtime.Input.BackPressed)
        {
            Runtime.RequestQuit();
            return;
        }

        float dt = Time.UnscaledDeltaTime;
        wait -= dt;
        // A fraction, not seconds: 0.5 s of a 12 s piece adds about 0.04. The last frame can carry
        // it past 1, which is why Render clamps it.
        shown += dt / Math.Max(0.1f, Duration(manager));
        if (wait <= 0f || Runtime.Input.PointerBegan || Runtime.Input.KeyPressed(Engine.Input.Key.Space))
        {
            Next(manager);
        }
    }

    /// <summary>
    /// A sound of 0.12 s gives 0.47 and is raised to 0.5; one of 1.1 s gets 1.45, which leaves a
    /// short gap before the next.
    /// </summary>
    float Duration(AW_AudioManager manager) =>
        index < 0 ? 1f : manager.audioClips[index].type == AudioClipType.BGM ? MusicSeconds : Math.Max(0.5f, manager.audioClips[index].clips[variation].Length + 0.35f);

    void Next(AW_AudioManager manager)
    {
        var entries = manager.audioClips;
        // Testing index first keeps the starting -1 away from entries[index]. Music never takes
        // this branch, so a piece gets one turn however many clips it has.
        if (index >= 0 && variation + 1 < entries[index].clips.Count && entries[index].type != AudioClipType.BGM)
        {
            variation++;
        }
        else
        {
            index = (index + 1) % entries.Count;
            variation = 0;
        }

        var entry = entries[index];
        current = entry.name;
        if (entry.type == AudioClipType.BGM)
        {
            manager.CrossFadeClip(entry);
        }
        else
        {
            // Each recording in turn, straight onto its channel (the guard would only hide repeats).
            manager.GetAudioSourceType(entry.type).PlayOneShot(entry.clips[variation]);
        }

        wait = Duration(manager);
        shown = 0f;
    }
}
