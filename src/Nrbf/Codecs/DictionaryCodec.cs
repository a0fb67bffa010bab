/*
 * Writes a dictionary as a class record whose entries sit in a separate array record, and rebuilds
 * it by adding those entries one by one. Write only asks the graph writer for a reference;
 * WriteObject then emits the members under the object id it is given, and the entry array goes
 * through a nested codec. Initialize has to run before either direction, since it makes the entry
 * codec and the metadata. A bucket count of zero means that there is no entries member, a rule
 * that writing follows and reading checks.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Nrbf.Collections;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

/// <summary>
/// <see cref="Dictionary{TKey,TValue}"/> in its serialization form: <c>Version</c>, <c>Comparer</c> (an
/// object without members), <c>HashSize</c> (the bucket count) and, once it has buckets, <c>KeyValuePairs</c>
/// (the entries in enumeration order).
/// </summary>
internal sealed class DictionaryCodec<TKey, TValue> : NrbfCodec<Dictionary<TKey, TValue>?>, IObjectRecordCodec where TKey : notnull
{
    private const string Version = "Version";
    private const string Comparer = "Comparer";
    private const string HashSize = "HashSize";
    private const string Pairs = "KeyValuePairs";
    private static readonly string[] MembersWithoutPairs = [Version, Comparer, HashSize];
    private static readonly string[] MembersWithPairs = [Version, Comparer, HashSize, Pairs];
    private readonly string qualifiedName = WireNames.QualifiedName(typeof(Dictionary<TKey, TValue>));
    private readonly string pairsQualifiedName = WireNames.QualifiedName(typeof(KeyValuePair<TKey, TValue>[]));
    private readonly ComparerCodec comparer = new(ComparerNames.WireTypeOf<TKey>());
    private readonly PairArrayCodec pairArray = new();
    private KeyValuePairCodec<TKey, TValue> pair = null!;
    private TypeName? verified;
    private ClassMetadata withoutPairs = null!;
    private ClassMetadata withPairs = null!;

    public override MemberType MemberType { get; } = MemberType.OfClass(typeof(Dictionary<TKey, TValue>));

    public override void Initialize()
    {
        // The entry codec does not come from the factory, so its Initialize is called by hand
        // here, and the array codec receives the same instance.
        pair = new KeyValuePairCodec<TKey, TValue>();
        pair.Initialize();
        pairArray.Pair = pair;
        var name = WireNames.FullName(typeof(Dictionary<TKey, TValue>));
        var int32 = MemberType.OfPrimitive(PrimitiveCode.Int32);
        var comparer = new MemberType(BinaryTypeCode.SystemClass, TypeName: this.comparer.TypeName);
        var pairs = MemberType.OfClass(typeof(KeyValuePair<TKey, TValue>[]));
        var family = new ShapeFamily();
        // Two layouts of one class name in one family. The member order here must match the order
        // of the writes in WriteObject.
        withoutPairs = new ClassMetadata(family, name, null, [(Version, int32), (Comparer, comparer), (HashSize, int32)]);
        withPairs = new ClassMetadata(family, name, null, [(Version, int32), (Comparer, comparer), (HashSize, int32), (Pairs, pairs)]);
    }

    public override void Write(NrbfGraphWriter writer, in Dictionary<TKey, TValue>? value)
    {
        if (value is null)
            writer.WriteNullMember();
        else
            writer.WriteReference(value, this);
    }

    public override bool IsNull(in Dictionary<TKey, TValue>? value) => value is null;

    public void WriteObject(NrbfGraphWriter writer, object target, int objectId)
    {
        var dictionary = (Dictionary<TKey, TValue>)target;
        var defaultComparer = EqualityComparer<TKey>.Default;
        // Reading always rebuilds with the default comparer, so a dictionary made with, say,
        // StringComparer.OrdinalIgnoreCase is refused here instead of coming back with different
        // key equality.
        if (!ReferenceEquals(dictionary.Comparer, defaultComparer))
            throw new NotSupportedException("Only dictionaries with the default key comparer can be serialized.");
        // The bucket array and the entry array always have the same length; asking for no extra capacity changes nothing.
        var hashSize = dictionary.EnsureCapacity(0);
        // The choice rests on buckets, not entries. A fresh dictionary has 0 buckets and gets
        // three members; one that held an item and lost it keeps its buckets, for example 3, and
        // gets four members with an entry array of length 0.
        writer.BeginClassRecord(hashSize == 0 ? withoutPairs : withPairs, objectId);
        writer.WriteInt32(DictionaryFields<TKey, TValue>.Version(dictionary));
        writer.WriteReference(defaultComparer, comparer);
        writer.WriteInt32(hashSize);
        // No entry array exists in memory, so the dictionary itself is passed as the source of a
        // temporary object, which PairArrayCodec unwraps.
        if (hashSize != 0)
            writer.WriteTemporaryReference(dictionary, pairArray);
    }

    public override Dictionary<TKey, TValue>? Read(ReadContext context, ClassRecord owner, string member) =>
        ReadElement(context, owner.GetClassRecord(member));

    public override Dictionary<TKey, TValue>? ReadElement(ReadContext context, SerializationRecord? record)
    {
        if (record is null)
            return null;
        var classRecord = RecordChecks.ExpectClass(record, qualifiedName);
        // A dictionary with several holders is built once; later references get the same instance.
        if (context.TryGetShared(classRecord, out Dictionary<TKey, TValue> shared))
            return shared;
        context.EnterShared(classRecord);
        var hashSize = classRecord.GetInt32(HashSize);
        // The claimed count is charged before it serves as a capacity below, so the charge
        // precedes the allocation. The entry array is charged separately in ReadElements.
        context.ChargeElements(hashSize);
        RecordChecks.ExpectShape(classRecord, qualifiedName, hashSize == 0 ? MembersWithoutPairs : MembersWithPairs, ref verified);
        // Fails both ways round: entries with a count of 0, and a count above 0 without entries.
        if (classRecord.HasMember(Pairs) != (hashSize != 0))
            throw ReadContext.Fail("a dictionary's entries do not agree with its bucket count");
        var comparer = classRecord.GetClassRecord(Comparer) ?? throw ReadContext.Fail("a dictionary has no comparer");
        RecordChecks.ExpectMembers(comparer, []);
        // Dictionary rounds a capacity up to a prime, so a bucket count written by a dictionary,
        // such as 7, gives 7 buckets again and is written back as 7.
        var dictionary = new Dictionary<TKey, TValue>(hashSize);
        if (hashSize != 0)
        {
            var pairs = classRecord.GetArrayRecord(Pairs) ?? throw ReadContext.Fail("a dictionary has no entries array");
            RecordChecks.ExpectType(pairs, pairsQualifiedName);
            foreach (var element in BinaryArrayHeader.ReadElements(context, pairs))
            {
                var (key, value) = pair.ReadElement(context, element);
                // TryAdd turns a repeated key into a read failure; the indexer would silently keep
                // the last value.
                if (!dictionary.TryAdd(key, value))
                    throw ReadContext.Fail("a dictionary holds the same key twice");
            }
        }
        // Has to follow the loop, because each added entry raises the version: three entries would
        // leave a stored 0 at 3.
        DictionaryFields<TKey, TValue>.Version(dictionary) = classRecord.GetInt32(Version);
        context.ExitShared(classRecord, dictionary);
        return dictionary;
    }

    /// <summary>The entry array the serializer makes afresh for each dictionary it writes.</summary>
    private sealed class PairArrayCodec : IObjectRecordCodec
    {
        /// <summary>
        /// A static inside a generic type exists once for each combination of TKey and TValue, so
        /// the element type is encoded once for them.
        /// </summary>
        private static readonly BinaryArrayHeader Header = new(MemberType.OfClass(typeof(KeyValuePair<TKey, TValue>)));

        public KeyValuePairCodec<TKey, TValue> Pair { get; set; } = null!;

        public void WriteObject(NrbfGraphWriter writer, object target, int objectId)
        {
            var dictionary = (Dictionary<TKey, TValue>)((TemporaryObject)target).Source!;
            // The length is the number of entries, not of buckets: 4 entries in 7 buckets give 4.
            // The loop below must write exactly that many records.
            Header.Write(writer, objectId, dictionary.Count);
            foreach (var pair in dictionary)
                Pair.Write(writer, pair);
        }
    }
}

/// <summary>The comparer a dictionary carries: a system object without members, looked up once per key type.</summary>
internal sealed class ComparerCodec(string typeName) : IObjectRecordCodec
{
    /// <summary>
    /// With an empty member list, the start of the class record is the whole object, which is why
    /// WriteObject writes nothing more.
    /// </summary>
    private readonly ClassMetadata metadata = new(new ShapeFamily(), typeName, null, []);

    public string TypeName { get; } = typeName;

    public void WriteObject(NrbfGraphWriter writer, object target, int objectId) => writer.BeginClassRecord(metadata, objectId);
}

internal static class ComparerNames
{
    /// <summary>The type name the runtime's serializer records for the default comparer of <typeparamref name="TKey"/>.</summary>
    public static string WireTypeOf<TKey>()
    {
        // The enumeration comparer stands in for the general object comparer unless the enumeration is 32-bit.
        var key = typeof(TKey);
        // The test is for int exactly, so an enumeration over uint takes this branch, as do those
        // over byte and long.
        if (key.IsEnum && Enum.GetUnderlyingType(key) != typeof(int))
            return "System.Collections.Generic.ObjectEqualityComparer`1[[" + WireNames.QualifiedName(key) + "]]";
        // The runtime's string comparer is an internal type that serializes itself as the general comparer of strings.
        if (key == typeof(string))
            return "System.Collections.Generic.GenericEqualityComparer`1[[" + WireNames.QualifiedName(key) + "]]";
        // Reached by keys that are neither strings nor enumerations over another type than int;
        // the name comes from the comparer the running platform really picks.
        return WireNames.FullName(EqualityComparer<TKey>.Default.GetType());
    }

}
