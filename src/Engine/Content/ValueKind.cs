namespace Lumetra.Engine.Content;

/// <summary>How content writes a value of a C# type.</summary>
internal enum ValueKind
{
    Unsupported,
    Bool,
    Int,
    Long,
    Float,
    Double,
    String,
    Enum,
    Vector2,
    Vector3,
    Color,
    Nullable,
    List,
    Array,
    Object,
    Transform,
    Component,

    /// <summary>A picture, written as the id of an object that draws it.</summary>
    Picture,
    Record,
}
