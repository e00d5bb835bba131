using Vaskel;

namespace Data;

/// <summary>
/// The reads every record makes: a required member node, then one of the reader's list conversions.
/// Keeps the record constructors one line per key, in their read order.
/// </summary>
internal static class NodeRead
{
    /// <summary>The member node under <paramref name="key"/>; a stored null is an error naming the key.</summary>
    public static MJsonCollection Child(this MJsonCollection node, string key) => Require(node[key], key);

    public static MJsonCollection Require(MJsonCollection? node, string key) =>
        node ?? throw new InvalidOperationException(key + " is null");

    public static List<int> IntList(this MJsonCollection node, string key) => node.Child(key).ConvertToListInt();

    public static List<float> FloatList(this MJsonCollection node, string key) => node.Child(key).ConvertToListFloat();

    public static List<string?> StringList(this MJsonCollection node, string key) => node.Child(key).ConvertToListString();

    public static List<bool> BoolList(this MJsonCollection node, string key) => node.Child(key).ConvertToListBool();

    /// <summary>An array of objects, each built into a record in document order.</summary>
    public static List<T> ObjectList<T>(this MJsonCollection node, string key, Func<MJsonCollection, T> create) =>
        node.Child(key).ConvertToListObject(element => create(Require(element, key)));
}
