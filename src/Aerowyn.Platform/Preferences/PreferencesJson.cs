/*
 * Shared serializer options that make the written preferences file indented and readable.
 */
using System.Text.Json;

namespace Aerowyn.Platform.Preferences;

static class PreferencesJson
{
    public static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
}
