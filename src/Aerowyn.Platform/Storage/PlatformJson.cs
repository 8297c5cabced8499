using System.Text.Json.Serialization;
using Aerowyn.Platform.Billing;
using Aerowyn.Platform.GameServices;

namespace Aerowyn.Platform.Storage;

/// <summary>
/// Readers and writers of the platform's own small files, generated at build time: read by reflection, the
/// first of them would cost the start a tenth of a second.
/// </summary>
[JsonSerializable(typeof(GameServicesRecord))]
[JsonSerializable(typeof(List<PurchaseRecord>))]
internal sealed partial class PlatformJson : JsonSerializerContext
{
}
