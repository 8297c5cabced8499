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
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("the stored record is not an object");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            if (!members.TryGetValue(name, out var member))
            {
                reader.Skip();
                continue;
            }

            var valueStart = reader;
            try
            {
                member.Set(target, JsonSerializer.Deserialize(ref reader, member.Type, SaveJson.Options));
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                reader = valueStart;
                reader.Skip();
                Log.Warning($"{PlatformLog.Persistence}The stored '{name}' does not fit the record and was skipped ({e.GetType().Name}).");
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
