using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// A digest of a game's state in named parts ("save", "scene", and whatever a later run adds, such as
/// a seeded flight), so two runs compare in one line and a difference names the part that moved.
/// Floats go in by their bits: a run that repeats must repeat exactly.
/// </summary>
public sealed class StateDigest
{
    static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    readonly SortedDictionary<string, string> parts = new(StringComparer.Ordinal);

    /// <summary>Each part's hash by name.</summary>
    public IReadOnlyDictionary<string, string> Parts => parts;

    /// <summary>One hash over every part.</summary>
    public string Combined => Hash(string.Concat(parts.Select(p => $"{p.Key}={p.Value}\n")));

    /// <summary>Adds (or replaces) the part <paramref name="name"/> as the hash of <paramref name="text"/>.</summary>
    public StateDigest Add(string name, string text)
    {
        parts[name] = Hash(text);
        return this;
    }

    /// <summary>The save as stored: the record read back from the runtime's save store.</summary>
    public StateDigest AddSave(Runtime runtime)
    {
        var stored = new AW_SaveData();
        var result = runtime.Services.Get<Platform.Saving.ISaveStore>().LoadInto(AW_PersistenceManager.SaveKey, stored);
        Assert.True(result.Ok, $"the save could not be read back: {result}");
        return Add("save", JsonSerializer.Serialize(stored, RecordJson));
    }

    /// <summary>The frame number and every loaded scene's objects: names, activity, transforms, components, layout and text.</summary>
    public StateDigest AddScenes(Runtime runtime)
    {
        var text = new StringBuilder();
        text.Append("frame ").Append(runtime.Time.FrameCount).Append('\n');
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            text.Append("scene ").Append(scene.Name).Append('\n');
            foreach (var root in scene.RootObjects)
            {
                Describe(root.Transform, 1, text);
            }
        }

        return Add("scene", text.ToString());
    }

    static void Describe(Transform t, int depth, StringBuilder text)
    {
        var o = t.GameObject;
        text.Append(' ', depth).Append(o.Name).Append(o.ActiveSelf ? " on " : " off ").Append(o.Tag).Append(' ')
            .Append(Bits(t.LocalPosition)).Append(' ').Append(Bits(t.LocalRotation)).Append(' ').Append(Bits(t.LocalScale)).Append('\n');
        foreach (var c in o.Components)
        {
            text.Append(' ', depth + 1).Append(c.GetType().Name).Append(c.Enabled ? "" : " (off)");
            switch (c)
            {
                case RectTransform r:
                    text.Append(' ').Append(Bits(r.AnchoredPosition)).Append(' ').Append(Bits(r.SizeDelta));
                    break;
                case Label l:
                    text.Append(" \"").Append(l.Text).Append('"');
                    break;
                case CanvasGroup g:
                    text.Append(' ').Append(Bits(g.Alpha));
                    break;
            }

            text.Append('\n');
        }

        foreach (var child in t.Children)
        {
            Describe(child, depth + 1, text);
        }
    }

    static string Bits(float v) => BitConverter.SingleToInt32Bits(v).ToString("x8", CultureInfo.InvariantCulture);

    static string Bits(Vector2 v) => Bits(v.X) + ',' + Bits(v.Y);

    static string Bits(Vector3 v) => Bits(v.X) + ',' + Bits(v.Y) + ',' + Bits(v.Z);

    static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
