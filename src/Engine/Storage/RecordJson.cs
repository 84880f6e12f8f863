/*
 * Turns a struct's public fields into JSON through a delegate compiled from an expression tree and
 * reused for that type. RecordJson is the public gate: it checks the type's shape before touching
 * ElementJson, whose static field holds the delegate that RecordJsonBuilder makes. Nested structs
 * and list items go through the ElementJson of their own type, so a type used in several records
 * shares one delegate. Callers test CanWrite first, since both writing methods throw on other
 * shapes, and flush the writer themselves.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavebreak.Engine;

/// <summary>
/// Writes a value record the way <see cref="JsonRecords"/> does, byte for byte, without going
/// through the serializer: it boxes every struct it writes and keeps a stack per call, which a
/// save made on every kill cannot afford. The writer is compiled once per type from its public
/// fields in declaration order; it covers structs of numbers, bools, strings, enums and lists of
/// those or of such structs. Any other shape (<see cref="CanWrite"/> false) is for the serializer.
/// </summary>
public static class RecordJson<T>
{
    /// <summary>
    /// Worked out once per T without touching ElementJson, so asking CanWrite compiles nothing.
    /// </summary>
    static readonly bool Plain = RecordJsonBuilder.IsPlainRecord(typeof(T));

    public static bool CanWrite => Plain;

    /// <summary>
    /// Leaves the bytes unflushed; JsonRecords.WriteWith flushes after its callback. Text values
    /// are escaped by the writer's own encoder, so the output matches the serializer's only if the
    /// writer has the same output options.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, T value)
    {
        // Checked before ElementJson is first used: a type the builder refuses would otherwise
        // fail in that class's static initialiser and surface as a TypeInitializationException.
        if (!Plain) throw new NotSupportedException($"{typeof(T).Name} is not a plain value record");
        ElementJson<T>.Write(writer, value);
    }

    /// <summary>The list as an array, or <c>null</c>.</summary>
    public static void WriteList(Utf8JsonWriter writer, List<T>? list)
    {
        // The item must itself be a plain record: a List of int is refused here, though it is
        // written as a field of a record.
        if (!Plain) throw new NotSupportedException($"{typeof(T).Name} is not a plain value record");
        ElementJson<T>.WriteList(writer, list);
    }
}

/// <summary>The compiled writer of one field type: a plain record, or a number, bool, string or enum.</summary>
static class ElementJson<T>
{
    public static readonly Action<Utf8JsonWriter, T> Write = RecordJsonBuilder.Build<T>();

    public static void WriteList(Utf8JsonWriter writer, List<T>? list)
    {
        if (list == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartArray();
        for (var i = 0; i < list.Count; i++) Write(writer, list[i]);
        writer.WriteEndArray();
    }
}

static class RecordJsonBuilder
{
    static readonly MethodInfo WriteNumberInt = Method(nameof(Utf8JsonWriter.WriteNumberValue), typeof(int));
    static readonly MethodInfo WriteNumberLong = Method(nameof(Utf8JsonWriter.WriteNumberValue), typeof(long));
    static readonly MethodInfo WriteNumberUInt = Method(nameof(Utf8JsonWriter.WriteNumberValue), typeof(uint));
    static readonly MethodInfo WriteNumberULong = Method(nameof(Utf8JsonWriter.WriteNumberValue), typeof(ulong));
    static readonly MethodInfo WriteBool = Method(nameof(Utf8JsonWriter.WriteBooleanValue), typeof(bool));
    static readonly MethodInfo WriteName = Method(nameof(Utf8JsonWriter.WritePropertyName), typeof(JsonEncodedText));
    /// <summary>
    /// With no argument types the parameterless overload is picked, not one that takes a property
    /// name.
    /// </summary>
    static readonly MethodInfo StartObject = Method(nameof(Utf8JsonWriter.WriteStartObject));
    static readonly MethodInfo EndObject = Method(nameof(Utf8JsonWriter.WriteEndObject));
    /// <summary>
    /// Float, Double and Text are looked up by name alone, so a second overload of one would make
    /// its lookup ambiguous and throw.
    /// </summary>
    static readonly MethodInfo WriteFloat = typeof(RecordJsonBuilder).GetMethod(nameof(Float), BindingFlags.NonPublic | BindingFlags.Static)!;
    static readonly MethodInfo WriteDouble = typeof(RecordJsonBuilder).GetMethod(nameof(Double), BindingFlags.NonPublic | BindingFlags.Static)!;
    static readonly MethodInfo WriteText = typeof(RecordJsonBuilder).GetMethod(nameof(Text), BindingFlags.NonPublic | BindingFlags.Static)!;

    static MethodInfo Method(string name, params Type[] args) => typeof(Utf8JsonWriter).GetMethod(name, args)!;

    /// <summary>The compiled writer of a plain record's fields in declaration order, or of one writable value.</summary>
    public static Action<Utf8JsonWriter, T> Build<T>()
    {
        var type = typeof(T);
        var writer = Expression.Parameter(typeof(Utf8JsonWriter), "writer");
        var value = Expression.Parameter(type, "value");
        // A plain record must not take this path: WriteValue would emit a call through
        // ElementJson's Write field, the very field this result is about to fill. An int or a list
        // becomes a single write with no object around it.
        if (!IsPlainRecord(type)) return Expression.Lambda<Action<Utf8JsonWriter, T>>(WriteValue(writer, value), writer, value).Compile();
        var body = new List<Expression> { Expression.Call(writer, StartObject) };
        // Reflection promises no field order. Sorting by token gives the order JsonRecords uses; a
        // struct inherits no fields, so base depth plays no part.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(static f => f.MetadataToken))
        {
            // The name is escaped once, at build time, and reused by every later write.
            var name = Expression.Constant(JsonEncodedText.Encode(field.Name, JsonRecords.Options.Encoder));
            body.Add(Expression.Call(writer, WriteName, name));
            body.Add(WriteValue(writer, Expression.Field(value, field)));
        }
        body.Add(Expression.Call(writer, EndObject));
        return Expression.Lambda<Action<Utf8JsonWriter, T>>(Expression.Block(body), writer, value).Compile();
    }

    static Expression WriteValue(ParameterExpression writer, Expression value)
    {
        var type = value.Type;
        if (type.IsEnum)
        {
            // An enum is written as its number: a byte-based value of 3 is converted to byte, then
            // to uint below, and comes out as 3.
            var under = Enum.GetUnderlyingType(type);
            return WriteValue(writer, Expression.Convert(value, under));
        }
        if (type == typeof(bool)) return Expression.Call(writer, WriteBool, value);
        // Expression.Call does no implicit widening, so the smaller integer types need an explicit
        // conversion to the parameter's type.
        if (type == typeof(int) || type == typeof(short) || type == typeof(sbyte))
            return Expression.Call(writer, WriteNumberInt, Expression.Convert(value, typeof(int)));
        if (type == typeof(ushort) || type == typeof(byte)) return Expression.Call(writer, WriteNumberUInt, Expression.Convert(value, typeof(uint)));
        if (type == typeof(uint)) return Expression.Call(writer, WriteNumberUInt, value);
        if (type == typeof(long)) return Expression.Call(writer, WriteNumberLong, value);
        if (type == typeof(ulong)) return Expression.Call(writer, WriteNumberULong, value);
        if (type == typeof(float)) return Expression.Call(WriteFloat, writer, value);
        if (type == typeof(double)) return Expression.Call(WriteDouble, writer, value);
        if (type == typeof(string)) return Expression.Call(WriteText, writer, value);
        if (IsList(type, out var item))
            return Expression.Call(typeof(ElementJson<>).MakeGenericType(item).GetMethod(nameof(ElementJson<int>.WriteList))!, writer, value);
        // The nested delegate is read from its field when the outer one runs, not copied in at
        // build time.
        if (IsPlainRecord(type))
            return Expression.Invoke(Expression.Field(null, typeof(ElementJson<>).MakeGenericType(type).GetField(nameof(ElementJson<int>.Write))!), writer, value);
        throw new NotSupportedException($"{type.Name} cannot be written without the serializer");
    }

    /// <summary>A struct whose public fields are all writable here and carry no attribute that changes the JSON; no included property.</summary>
    public static bool IsPlainRecord(Type type)
    {
        if (!type.IsValueType || type.IsPrimitive || type.IsEnum || Nullable.GetUnderlyingType(type) != null) return false;
        if (type.GetCustomAttributes(inherit: true).OfType<JsonAttribute>().Any()) return false;
        // Such a property would appear in the serializer's JSON, but the compiled writer reads
        // fields only.
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            if (property.IsDefined(typeof(JsonIncludeAttribute), inherit: true)) return false;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetCustomAttributes(inherit: true).OfType<JsonAttribute>().Any()) return false;
            if (!IsWritable(field.FieldType, type)) return false;
        }
        return true;
    }

    /// <summary>
    /// Must agree with WriteValue: a type accepted here without a branch there makes Build throw.
    /// </summary>
    static bool IsWritable(Type type, Type outer)
    {
        if (type.IsEnum) return true;
        if (type == typeof(bool) || type == typeof(int) || type == typeof(short) || type == typeof(sbyte) || type == typeof(ushort)
            || type == typeof(byte) || type == typeof(uint) || type == typeof(long) || type == typeof(ulong)
            || type == typeof(float) || type == typeof(double) || type == typeof(string))
            return true;
        // A struct holding a list of itself is refused; following it would check the same type
        // again without end.
        if (IsList(type, out var item)) return item != outer && IsWritable(item, outer);
        return type != outer && IsPlainRecord(type);
    }

    static bool IsList(Type type, out Type item)
    {
        // Void can never be a type argument, so it marks "not a list". Arrays and classes derived
        // from List do not match.
        item = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : typeof(void);
        return item != typeof(void);
    }

    // the serializer's named literals for what a number cannot hold
    static void Float(Utf8JsonWriter writer, float value)
    {
        // WriteNumberValue throws on NaN and the infinities, so they go out as strings.
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    static void Double(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    static void Text(Utf8JsonWriter writer, string? value)
    {
        if (value == null) writer.WriteNullValue();
        else writer.WriteStringValue(value);
    }
}
