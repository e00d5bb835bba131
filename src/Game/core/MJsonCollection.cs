namespace Vaskel;

/// <summary>
/// One node of a parsed configuration text: an object (members in document order) or an array.
/// Numbers are doubles. Getters never convert between kinds: a text is never read as a number.
/// </summary>
public sealed class MJsonCollection
{
    public const string UnexpectedEof = "Unexpected EOF";
    public const string StrictJsonRequiresCorrectCommas = "Strict JSON requires correct commas";

    /// <summary>Every stored true is this object, every false the other, so booleans never allocate.</summary>
    public static readonly object TrueObj = true;
    public static readonly object FalseObj = false;

    private OrderedDictionary<string, object?>? _dict;
    private readonly List<object?>? _arr;
    private readonly MJsonCollection _root;
    private readonly bool _isMinimalSyntax;
    private Dictionary<int, MJsonCollection>? _localObjects;

    internal MJsonCollection(MJsonCollection? root, bool isMinimalSyntax, bool isArray)
    {
        if (isArray)
        {
            _arr = new List<object?>();
        }
        else
        {
            _dict = new OrderedDictionary<string, object?>();
        }

        _root = root ?? this;
        _isMinimalSyntax = isMinimalSyntax;
    }

    public bool IsArray => _arr is not null;

    public int ArrayLength => Arr.Count;

    /// <summary>True when the document was read in the relaxed mode.</summary>
    internal bool IsMinimalSyntax => _isMinimalSyntax;

    internal MJsonCollection Root => _root;

    internal OrderedDictionary<string, object?> Dict =>
        _dict ?? throw new InvalidOperationException("The node is an array, not an object.");

    internal List<object?> Arr =>
        _arr ?? throw new InvalidOperationException("The node is an object, not an array.");

    /// <summary>The nested node under <paramref name="key"/>, or null when null is stored.</summary>
    public MJsonCollection? this[string key]
    {
        get
        {
            if (Dict.TryGetValue(key, out object? value))
            {
                if (value is null)
                {
                    return null;
                }

                if (value is MJsonCollection node)
                {
                    return node;
                }
            }

            throw new KeyNotFoundException(key);
        }
    }

    /// <summary>The nested node at <paramref name="index"/>, or null when null is stored.</summary>
    public MJsonCollection? this[int index]
    {
        get
        {
            object? value = Arr[index];
            return value is null ? null : value as MJsonCollection ?? throw Mismatch(value, index, "an object or array");
        }
    }

    public bool Contains(string key) => Dict.ContainsKey(key);

    public bool IsNull(string key) => Dict[key] is null;

    public bool IsNullOrMissing(string key) => !Dict.TryGetValue(key, out object? value) || value is null;

    public bool IsNumber(string key) => Dict[key] is double;

    public bool IsStr(string key) => Dict[key] is string;

    public bool IsBool(string key) => Dict[key] is bool;

    public bool IsNullAt(int i) => Arr[i] is null;

    public bool IsNumberAt(int i) => Arr[i] is double;

    public bool IsStrAt(int i) => Arr[i] is string;

    public bool IsBoolAt(int i) => Arr[i] is bool;

    /// <summary>The number truncated toward zero; <paramref name="fallback"/> only when the key is missing.</summary>
    public int Int(string key, int? fallback = null)
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            return fallback ?? throw new KeyNotFoundException(key);
        }

        return (int)AsNumber(value, key);
    }

    public float Float(string key, float? fallback = null)
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            return fallback ?? throw new KeyNotFoundException(key);
        }

        return (float)AsNumber(value, key);
    }

    public long Long(string key, long? fallback = null)
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            return fallback ?? throw new KeyNotFoundException(key);
        }

        return (long)AsNumber(value, key);
    }

    public double Double(string key, double? fallback = null)
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            return fallback ?? throw new KeyNotFoundException(key);
        }

        return AsNumber(value, key);
    }

    public bool Bool(string key, bool? fallback = null)
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            return fallback ?? throw new KeyNotFoundException(key);
        }

        return AsBool(value, key);
    }

    /// <summary>The text, null when null is stored, <paramref name="fallback"/> when the key is missing.</summary>
    public string? Str(string key, string? fallback)
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            return fallback;
        }

        return AsStr(value, key);
    }

    public string? Str(string key)
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            throw new KeyNotFoundException(key);
        }

        return AsStr(value, key);
    }

    /// <summary>A text is matched against the member names (exact case), a number taken as the underlying value.</summary>
    public TEnum Enum<TEnum>(string key, TEnum? fallback = null)
        where TEnum : struct, System.Enum
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            return fallback ?? throw new KeyNotFoundException(key);
        }

        return AsEnum<TEnum>(value, key);
    }

    /// <summary>Null when null is stored; otherwise as <see cref="Enum{TEnum}"/>.</summary>
    public TEnum? EnumNullable<TEnum>(string key)
        where TEnum : struct, System.Enum
    {
        if (!Dict.TryGetValue(key, out object? value))
        {
            throw new KeyNotFoundException(key);
        }

        return value is null ? null : AsEnum<TEnum>(value, key);
    }

    public int IntAt(int i) => (int)AsNumber(Arr[i], i);

    public float FloatAt(int i) => (float)AsNumber(Arr[i], i);

    public long LongAt(int i) => (long)AsNumber(Arr[i], i);

    public double DoubleAt(int i) => AsNumber(Arr[i], i);

    public string? StrAt(int i) => AsStr(Arr[i], i);

    public bool BoolAt(int i) => AsBool(Arr[i], i);

    public TEnum EnumAt<TEnum>(int i)
        where TEnum : struct, System.Enum => AsEnum<TEnum>(Arr[i], i);

    public List<short> ConvertToListShort()
    {
        List<object?> arr = Arr;
        var list = new List<short>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add(unchecked((short)(int)AsNumber(arr[i], i)));
        }

        return list;
    }

    public List<int> ConvertToListInt()
    {
        List<object?> arr = Arr;
        var list = new List<int>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add((int)AsNumber(arr[i], i));
        }

        return list;
    }

    public List<float> ConvertToListFloat()
    {
        List<object?> arr = Arr;
        var list = new List<float>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add((float)AsNumber(arr[i], i));
        }

        return list;
    }

    public List<long> ConvertToListLong()
    {
        List<object?> arr = Arr;
        var list = new List<long>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add((long)AsNumber(arr[i], i));
        }

        return list;
    }

    public List<double> ConvertToListDouble()
    {
        List<object?> arr = Arr;
        var list = new List<double>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add(AsNumber(arr[i], i));
        }

        return list;
    }

    /// <summary>The elements as texts; null elements stay null.</summary>
    public List<string?> ConvertToListString()
    {
        List<object?> arr = Arr;
        var list = new List<string?>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add(AsStr(arr[i], i));
        }

        return list;
    }

    public List<bool> ConvertToListBool()
    {
        List<object?> arr = Arr;
        var list = new List<bool>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add(AsBool(arr[i], i));
        }

        return list;
    }

    public List<TEnum> ConvertToListEnum<TEnum>()
        where TEnum : struct, System.Enum
    {
        List<object?> arr = Arr;
        var list = new List<TEnum>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add(AsEnum<TEnum>(arr[i], i));
        }

        return list;
    }

    public List<T> ConvertToListFromNumbers<T>(Func<double, T> creator)
    {
        List<object?> arr = Arr;
        var list = new List<T>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add(creator(AsNumber(arr[i], i)));
        }

        return list;
    }

    /// <summary>Passes each element as stored: a boxed double, a text, a boolean, null or a node.</summary>
    public List<T> ConvertToListFromObjects<T>(Func<object?, T> creator)
    {
        List<object?> arr = Arr;
        var list = new List<T>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            list.Add(creator(arr[i]));
        }

        return list;
    }

    /// <summary>Builds one item per element node; a null element is passed as null.</summary>
    public List<T> ConvertToListObject<T>(Func<MJsonCollection?, T> creator)
    {
        List<object?> arr = Arr;
        var list = new List<T>(arr.Count);
        for (int i = 0; i < arr.Count; i++)
        {
            object? value = arr[i];
            MJsonCollection? node = value is null ? null : value as MJsonCollection ?? throw Mismatch(value, i, "an object or array");
            list.Add(creator(node));
        }

        return list;
    }

    /// <summary>The member names in document order.</summary>
    public OrderedDictionary<string, object?>.KeyCollection Keys() => Dict.Keys;

    /// <summary>
    /// <paramref name="then"/> of the node under <paramref name="key"/> when one (or null) is stored
    /// there; <paramref name="fallback"/> when the key is missing or holds a plain value.
    /// </summary>
    public T IfContains<T>(string key, Func<MJsonCollection?, T> then, T fallback)
    {
        if (Dict.TryGetValue(key, out object? value) && (value is null || value is MJsonCollection))
        {
            return then((MJsonCollection?)value);
        }

        return fallback;
    }

    /// <summary>As the value form; <paramref name="fallback"/> is called only when needed.</summary>
    public T IfContains<T>(string key, Func<MJsonCollection?, T> then, Func<T> fallback)
    {
        if (Dict.TryGetValue(key, out object? value) && (value is null || value is MJsonCollection))
        {
            return then((MJsonCollection?)value);
        }

        return fallback();
    }

    /// <summary><paramref name="then"/> of the node under <paramref name="key"/> when a node (not null) is stored there.</summary>
    public T IfContainsAndNotNull<T>(string key, Func<MJsonCollection, T> then, T fallback)
    {
        if (Dict.TryGetValue(key, out object? value) && value is MJsonCollection node)
        {
            return then(node);
        }

        return fallback;
    }

    public T IfContainsAndNotNull<T>(string key, Func<MJsonCollection, T> then, Func<T> fallback)
    {
        if (Dict.TryGetValue(key, out object? value) && value is MJsonCollection node)
        {
            return then(node);
        }

        return fallback();
    }

    internal void AddMember(string key, object? value) => Dict.Add(key, value);

    internal void AddElement(object? value) => Arr.Add(value);

    /// <summary>Remembers this node under its "$local_id" in the document's registry.</summary>
    internal void RegisterLocal(int id)
    {
        _root._localObjects ??= new Dictionary<int, MJsonCollection>();
        _root._localObjects.Add(id, this);
    }

    /// <summary>
    /// Takes the members of the registered node <paramref name="id"/> and lays this node's own members
    /// over them: inherited keys keep the base's position, new keys follow. Nested nodes are shared.
    /// </summary>
    internal void ExtendFrom(int id)
    {
        Dictionary<int, MJsonCollection> registry = _root._localObjects ?? throw new ArgumentException();

        // An id nobody registered is the registry's own key-not-found error.
        MJsonCollection baseNode = registry[id];

        OrderedDictionary<string, object?> own = Dict;
        var merged = new OrderedDictionary<string, object?>(baseNode.Dict);
        foreach (KeyValuePair<string, object?> member in own)
        {
            merged[member.Key] = member.Value;
        }

        _dict = merged;
    }

    internal static double AsNumber(object? value, string key) =>
        value is double d ? d : throw Mismatch(value, key, "a number");

    private static double AsNumber(object? value, int index) =>
        value is double d ? d : throw Mismatch(value, index, "a number");

    private static bool AsBool(object? value, string key) =>
        value is bool b ? b : throw Mismatch(value, key, "a boolean");

    private static bool AsBool(object? value, int index) =>
        value is bool b ? b : throw Mismatch(value, index, "a boolean");

    private static string? AsStr(object? value, string key) =>
        value is null || value is string ? (string?)value : throw Mismatch(value, key, "a text");

    private static string? AsStr(object? value, int index) =>
        value is null || value is string ? (string?)value : throw Mismatch(value, index, "a text");

    private static TEnum AsEnum<TEnum>(object? value, string key)
        where TEnum : struct, System.Enum => ToEnum<TEnum>(value) ?? throw Mismatch(value, key, "a " + typeof(TEnum).Name);

    private static TEnum AsEnum<TEnum>(object? value, int index)
        where TEnum : struct, System.Enum => ToEnum<TEnum>(value) ?? throw Mismatch(value, index, "a " + typeof(TEnum).Name);

    private static TEnum? ToEnum<TEnum>(object? value)
        where TEnum : struct, System.Enum
    {
        if (value is string s && System.Enum.TryParse(s, ignoreCase: false, out TEnum parsed) && System.Enum.IsDefined(parsed))
        {
            return parsed;
        }

        if (value is double d)
        {
            return (TEnum)System.Enum.ToObject(typeof(TEnum), (long)d);
        }

        return null;
    }

    private static Exception Mismatch(object? value, string key, string expected) =>
        value is null
            ? new NullValueException("The value of '" + key + "' is null.")
            : new InvalidCastException("The value of '" + key + "' is not " + expected + ".");

    private static Exception Mismatch(object? value, int index, string expected) =>
        value is null
            ? new NullValueException("The element at " + index + " is null.")
            : new InvalidCastException("The element at " + index + " is not " + expected + ".");
}
