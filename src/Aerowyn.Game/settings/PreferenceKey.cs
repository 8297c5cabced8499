namespace Aerowyn.Game.Settings;

/// <summary>One key of the preference store with its default and the values it may take (empty: any).</summary>
public sealed record PreferenceKey(string Key, int Default, IReadOnlyList<int> Allowed)
{
    public bool IsAllowed(int value) => Allowed.Count == 0 || Allowed.Contains(value);
}
