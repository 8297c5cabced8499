/*
 * Checks the preference key list for unique names and permitted defaults, the mapping from stored
 * render scale to factor, and the fallback to a default when a store holds no value.
 */
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Tests.Settings;

public class PreferenceKeysTests
{
    [Fact]
    public void Every_key_is_unique_and_its_default_is_one_of_its_values()
    {
        Assert.Equal(PreferenceKeys.All.Count, PreferenceKeys.All.Select(k => k.Key).Distinct().Count());
        // The key name is passed as the message, so a failure tells which default its own rule
        // rejects.
        Assert.All(PreferenceKeys.All, k => Assert.True(k.IsAllowed(k.Default), k.Key));
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.75f)]
    [InlineData(2, 1.0f)]
    public void Render_scale_values_map_to_their_resolution_factor(int stored, float factor) => Assert.Equal(factor, PreferenceKeys.RenderScaleFactor(stored));

    [Fact]
    public void A_missing_key_reads_as_its_default()
    {
        var store = new MemoryPreferenceStore();
        Assert.Equal(60, store.Get(PreferenceKeys.Framerate));
        Assert.True(store.IsOn(PreferenceKeys.MusicEnabled));
        // Storing 0 must win over the default, which reads as on.
        store.Set(PreferenceKeys.MusicEnabled, 0);
        Assert.False(store.IsOn(PreferenceKeys.MusicEnabled));
    }
}
