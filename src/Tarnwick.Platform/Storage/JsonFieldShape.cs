using System.Reflection;

namespace Tarnwick.Platform.Storage;

/// <summary>One stored field of a record: its key and how to reach it.</summary>
internal sealed class JsonFieldShape
{
    public JsonFieldShape(FieldInfo field)
    {
        Field = field;
        Name = field.Name;
        FieldType = field.FieldType;
    }

    public FieldInfo Field { get; }
    public string Name { get; }
    public Type FieldType { get; }
}
