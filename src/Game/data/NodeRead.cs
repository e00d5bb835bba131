using Vaskel;

namespace Data;

/// <summary>
/// The reads every record makes: a required member node, then one of the reader's list conversions.
/// Keeps the record constructors one line per key, in their read order.
/// </summary>
internal static class NodeRead
{
    /// <summary>
    /// The member node under <paramref name="key"/>. A stored null is the null-value error and a number or
    /// text where a list or object belongs is a type mismatch, both naming the key; only a key that is
    /// really absent is key-not-found.
    /// </summary>
    public static MJsonCollection Child(this MJsonCollection node, string key)
    {
        MJsonCollection? child;
        try
        {
            child = node[key];
        }
        catch (KeyNotFoundException) when (node.Contains(key))
        {
            throw new InvalidCastException("The value of '" + key + "' is not a list or object.");
        }

        return child ?? throw new NullValueException("The value of '" + key + "' is null.");
    }

    /// <summary>An element of the list under <paramref name="key"/>; a null element is an error naming the list.</summary>
    public static MJsonCollection Require(MJsonCollection? element, string key) =>
        element ?? throw new NullValueException("An element of '" + key + "' is null.");

    public static List<int> IntList(this MJsonCollection node, string key) => node.Child(key).ConvertToListInt();

    public static List<float> FloatList(this MJsonCollection node, string key) => node.Child(key).ConvertToListFloat();

    public static List<string?> StringList(this MJsonCollection node, string key) => node.Child(key).ConvertToListString();

    public static List<bool> BoolList(this MJsonCollection node, string key) => node.Child(key).ConvertToListBool();

    /// <summary>An array of objects, each built into a record in document order.</summary>
    public static List<T> ObjectList<T>(this MJsonCollection node, string key, Func<MJsonCollection, T> create) =>
        node.Child(key).ConvertToListObject(element => create(Require(element, key)));
}
