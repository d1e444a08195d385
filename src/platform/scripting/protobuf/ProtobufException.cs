namespace Vurn.Scripting;

/// <summary>A failure whose message already says in which message type and field it happened.</summary>
internal sealed class ProtobufException(string typeName, string? fieldName, string problem)
    : Exception(fieldName == null ? $"{typeName}: {problem}" : $"{typeName}.{fieldName}: {problem}");
