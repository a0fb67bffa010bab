/*
 * Maps a type to the one codec instance that writes and reads it, creating codecs on demand by
 * reflection. Get answers from a table read without the lock when it can; otherwise it builds
 * under the lock, and the Initialize of the new codec may call Get again for the types it depends
 * on. Codecs of the group being built wait in a second table used only under the lock, and the
 * outermost call publishes them together once all have succeeded.
 */
using System.Collections.Concurrent;
using Nrbf.Wire;

namespace Nrbf.Codecs;

/// <summary>Chooses the codec of each type of the closed set, once per type.</summary>
internal static class CodecFactory
{
    private static readonly ConcurrentDictionary<Type, NrbfCodec> Ready = new();
    private static readonly Dictionary<Type, NrbfCodec> Building = [];
    private static readonly Lock Gate = new();

    public static NrbfCodec Get(Type type)
    {
        if (Ready.TryGetValue(type, out var codec))
            return codec;
        lock (Gate)
        {
            // Ready is checked again because another thread may have published the type during the
            // wait for the lock. A hit in Building is re-entry from Initialize, and that codec may
            // itself not be fully initialized yet.
            if (Ready.TryGetValue(type, out codec) || Building.TryGetValue(type, out codec))
                return codec;
            var outermost = Building.Count == 0;
            try
            {
                codec = Create(type);
                // Added before Initialize, so a type that holds a list of itself finds this
                // instance instead of recursing without end.
                Building.Add(type, codec);
                codec.Initialize();
                if (outermost)
                {
                    // An inner codec can refer to an outer one that is still unfinished, so
                    // nothing is published before the outermost Initialize returns.
                    foreach (var built in Building)
                        Ready[built.Key] = built.Value;
                }
                return codec;
            }
            finally
            {
                // Runs after a failure as well: the half-built group is dropped and a later call
                // starts afresh.
                if (outermost)
                    Building.Clear();
            }
        }
    }

    private static NrbfCodec Create(Type type)
    {
        if (PrimitiveCodecs.TryCreate(type) is { } primitive)
            return primitive;
        if (type == typeof(string))
            return new StringCodec();
        if (type.IsEnum)
            return Make(typeof(EnumCodec<>), type);
        if (type.IsArray)
            return CreateArray(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Make(typeof(ListCodec<>), type.GetGenericArguments());
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return Make(typeof(DictionaryCodec<,>), type.GetGenericArguments());
        if (typeof(INrbfRecord<>).MakeGenericType(type).IsAssignableFrom(type))
            return Make(type.IsValueType ? typeof(StructRecordCodec<>) : typeof(ClassRecordCodec<>), type);
        throw Unsupported(type);
    }

    private static NrbfCodec CreateArray(Type type)
    {
        var element = type.GetElementType()!;
        if (!type.IsSZArray || element.IsArray)
            throw Unsupported(type);
        if (element == typeof(string))
            return new StringArrayCodec();
        if (element == typeof(object))
            return new ObjectArrayCodec();
        if (PrimitiveCodecs.CodeOf(element) is { } code && element != typeof(char))
            return (NrbfCodec)Activator.CreateInstance(typeof(PrimitiveArrayCodec<>).MakeGenericType(element), code)!;
        return Make(typeof(RecordArrayCodec<>), element);
    }

    private static NrbfCodec Make(Type definition, params Type[] arguments)
    {
        try
        {
            return (NrbfCodec)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
        }
        catch (ArgumentException)
        {
            // MakeGenericType reports a broken generic constraint as an ArgumentException; only
            // the first type argument is named in the error.
            throw Unsupported(arguments[0]);
        }
    }

    private static NotSupportedException Unsupported(Type type) =>
        new($"{WireNames.FullName(type)} is outside the types the codec writes and reads.");
}
