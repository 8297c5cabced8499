using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// Loads stored JSON into an existing record member by member: a stored member overwrites, a member
/// the file lacks keeps its value, a stored name the record lacks is ignored, and a stored value of
/// the wrong shape is skipped (logged) without spoiling the rest.
/// </summary>
static class RecordPopulator
{
    static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> Members = new();

    public static void Populate(object target, ReadOnlySpan<byte> json)
    {
        var members = Members.GetOrAdd(target.GetType(), Describe);
        var reader = new Utf8JsonReader(json);
        using var document = JsonDocument.ParseValue(ref reader);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the stored record is not an object");
        }

        foreach (var p in document.RootElement.EnumerateObject())
        {
            if (!members.TryGetValue(p.Name, out var member))
            {
                continue;
            }

            try
            {
                member.Set(target, p.Value.Deserialize(member.Type, SaveJson.Options));
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                Log.Warning($"{PlatformLog.Persistence}The stored '{p.Name}' does not fit the record and was skipped ({e.GetType().Name}).");
            }
        }
    }

    static Dictionary<string, Member> Describe(Type type)
    {
        var map = new Dictionary<string, Member>(StringComparer.Ordinal);
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!f.IsInitOnly && !f.IsLiteral)
            {
                map[f.Name] = new Member(f.FieldType, f.SetValue);
            }
        }

        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0)
            {
                map[p.Name] = new Member(p.PropertyType, p.SetValue);
            }
        }

        return map;
    }

    sealed record Member(Type Type, Action<object, object?> Set);
}
