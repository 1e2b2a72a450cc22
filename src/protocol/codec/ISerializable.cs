namespace Serializer;

/// <summary>A record: a partial class whose public fields, in declaration order, are its layout on the wire.</summary>
/// <remarks>
/// <para>
/// The source generator writes the three members below, a constructor that makes the empty collections, and a shallow
/// <c>CopyTo</c> and <c>Clone</c>. Fields have no tags, so a new one goes last; older readers then skip it.
/// </para>
/// <para>
/// An empty text arrives as null and a null text as empty, so text fields are nullable. So are nested records, but for the few
/// that every sender must fill, which are marked <see cref="RequiredAttribute"/>. A collection is never
/// null, and its elements are declared non-null: the format could carry a null record in a collection, but such data fails to
/// decode, as does a record without a section that it requires, so that no declared type is ever wrong.
/// </para>
/// </remarks>
public interface ISerializable
{
    /// <summary>Writes the values of the fields that <see cref="Detect"/> marked present.</summary>
    void Serialize(BinaryWriter writer);

    /// <summary>Assigns every field, from the reader or with the value of an absent field.</summary>
    void Deserialize(BinaryReader reader);

    /// <summary>Tells the writer, field by field, which ones hold their default and are left out.</summary>
    void Detect(BinaryWriter writer);
}

/// <summary>Marks a nested record that every sender must fill: a record without it fails to decode.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
