namespace Tarnwick.Platform.Storage;

/// <summary>How <see cref="JsonRecord"/> stores a type.</summary>
internal enum JsonShapeKind
{
    Unsupported,
    Boolean,
    Integer,
    Single,
    Double,
    Decimal,
    String,
    Char,
    Enum,
    Nullable,
    Array,
    List,
    Dictionary,
    Record,
}
