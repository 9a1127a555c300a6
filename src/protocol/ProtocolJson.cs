using System.Text.Json;
using System.Text.Json.Serialization;

namespace Norvane.Protocol;

/// <summary>How every record is written on the wire. A missing or null member that a record requires is an error.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(RoomRequest))]
[JsonSerializable(typeof(RoomNotice))]
[JsonSerializable(typeof(DeviceLoginRequest))]
[JsonSerializable(typeof(SocialRequest))]
[JsonSerializable(typeof(SocialIdentity))]
[JsonSerializable(typeof(LoginResult))]
[JsonSerializable(typeof(ReadUserDataRequest))]
[JsonSerializable(typeof(KeyValues))]
[JsonSerializable(typeof(Empty))]
[JsonSerializable(typeof(BackendError))]
[JsonSerializable(typeof(AgeAnswer))]
public sealed partial class ProtocolJson : JsonSerializerContext;
