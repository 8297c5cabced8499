/*
 * Includes fields and writes NaN as a named literal, which the default options would refuse.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerowyn.Platform.Tests.Support;

static class SaveJsonForTests
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };
}
