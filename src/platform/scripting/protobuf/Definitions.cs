using Google.Protobuf.Reflection;

namespace Vurn.Scripting;

/// <summary>A type as a descriptor set declares it. Two are equal when they declare the same.</summary>
internal abstract record Definition(string Name, bool IsProto3);

internal sealed record EnumDefinition(string Name, bool IsProto3, EnumDescriptorProto Descriptor) : Definition(Name, IsProto3);

internal sealed record MessageDefinition(string Name, bool IsProto3, DescriptorProto Descriptor) : Definition(Name, IsProto3)
{
    public bool IsMapEntry => Descriptor.Options is { MapEntry: true };
}
