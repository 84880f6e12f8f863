/*
 * Models JSON as a small tree of numbers, strings, arrays and objects, built by chained Add calls
 * and rendered by JsonText. The arrays and objects are mutable lists, so a node can still grow
 * after it is placed in a parent.
 */
namespace Wavebreak.RigBuilder.Json;

/// <summary>A JSON value whose object keys keep the order they were added in.</summary>
public abstract record JNode;

public sealed record JNum(double Value) : JNode;

public sealed record JStr(string Value) : JNode;

public sealed record JArr(List<JNode> Items) : JNode
{
    public JArr() : this(new List<JNode>()) { }

    public JArr Add(JNode item)
    {
        Items.Add(item);
        return this;
    }
}

public sealed record JObj(List<KeyValuePair<string, JNode>> Members) : JNode
{
    public JObj() : this(new List<KeyValuePair<string, JNode>>()) { }

    public JObj Add(string key, JNode value)
    {
        // Keys are not checked: adding one twice keeps both members in the list.
        Members.Add(new(key, value));
        return this;
    }

    public JObj Add(string key, double value) => Add(key, new JNum(value));
    public JObj Add(string key, string value) => Add(key, new JStr(value));
}
