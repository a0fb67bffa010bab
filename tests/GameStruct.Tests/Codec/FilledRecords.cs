/*
 * Builds test instances by reflection. MessageRecordNames gives theory rows full type names,
 * MessageRecord turns a name back into its type, and Filled walks that type: Value picks a branch,
 * and the container and record branches call Value again for their parts. One counter runs through
 * the whole walk, so a value depends on the order of visits, and each Filled call starts a new
 * Filler from zero.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace GameStruct.Tests.Codec;

/// <summary>
/// The message records of GameStruct, and instances of them with every field set to a value other than its
/// default: numbers, texts and date-times from a running counter, enumerations at a defined non-zero member,
/// arrays and lists of two elements, dictionaries of two entries and nested records filled the same way.
/// </summary>
internal static class FilledRecords
{
    private static readonly Assembly Records = typeof(PACKET_RESULT).Assembly;

    /// <summary>The top-level value records: every request, answer, failure and notify message, and <c>Chat</c>.</summary>
    public static TheoryData<string> MessageRecordNames => new(
        Records.GetTypes()
            .Where(t => t.IsValueType && !t.IsEnum && !t.IsNested && t.IsDefined(typeof(SerializableAttribute), false))
            .Select(t => t.FullName!)
            .Order(StringComparer.Ordinal));

    public static Type MessageRecord(string fullName) => Records.GetType(fullName, throwOnError: true)!;

    public static object Filled(Type type) => new Filler().Value(type)!;

    private sealed class Filler
    {
        private static readonly DateTimeKind[] Kinds = [DateTimeKind.Utc, DateTimeKind.Local, DateTimeKind.Unspecified];

        private int next;

        public object? Value(Type type)
        {
            // Containers use up a number too: for an int array met first, the array takes 1 and
            // its elements take 2 and 3, which Number turns into 3 and 4.
            int n = ++next;
            Type? underlying = Nullable.GetUnderlyingType(type);
            if (underlying is not null) return Value(underlying);
            if (type.IsEnum) return EnumMember(type, 0);
            // The Hangul character is one char but three bytes in UTF-8, so a length counted in
            // chars would show up as wrong.
            if (type == typeof(string)) return "text " + n + " 값";
            // The kind turns with the counter: 3 gives Utc, 4 gives Local, 5 gives Unspecified.
            if (type == typeof(DateTime)) return new DateTime(638_500_000_000_000_000 + n, Kinds[n % Kinds.Length]);
            if (type.IsPrimitive) return Number(type, n);
            if (type.IsArray) return Array(type.GetElementType()!);
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return List(type);
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return Dictionary(type);
            // A delegate field is set to null and so keeps its default.
            if (typeof(Delegate).IsAssignableFrom(type)) return null;
            return Record(type);
        }

        /// <summary>
        /// The last arm stays within 1 to 100, which fits even an sbyte and is never zero: 99 gives
        /// 100 and 100 gives 1. The long arm goes past 32 bits.
        /// </summary>
        private static object Number(Type type, int n) => type switch
        {
            _ when type == typeof(bool) => true,
            _ when type == typeof(double) => n + 0.25,
            _ when type == typeof(float) => n + 0.5f,
            _ when type == typeof(char) => (char)('a' + n % 26),
            _ when type == typeof(long) => 10_000_000_000L + n,
            _ => Convert.ChangeType(n % 100 + 1, type),
        };

        /// <summary>
        /// The type needs at least one non-zero member, and two if it is a dictionary key, since
        /// the index wraps round and a repeated key makes Add throw.
        /// </summary>
        private static object EnumMember(Type type, int index)
        {
            // distinct non-zero members for the keys of one dictionary
            Array members = Enum.GetValuesAsUnderlyingType(type);
            var nonZero = members.Cast<object>().Where(m => Convert.ToInt64(m) != 0).ToArray();
            return Enum.ToObject(type, nonZero[index % nonZero.Length]);
        }

        private Array Array(Type element)
        {
            // The method's own name hides the type here, so it is written with its namespace.
            var array = System.Array.CreateInstance(element, 2);
            for (int i = 0; i < 2; i++) array.SetValue(Value(element), i);
            return array;
        }

        private object List(Type type)
        {
            var list = (System.Collections.IList)Activator.CreateInstance(type)!;
            Type element = type.GetGenericArguments()[0];
            // Two Adds on a new list leave a backing array of four, which the reference serializer
            // writes along with the size.
            for (int i = 0; i < 2; i++) list.Add(Value(element));
            return list;
        }

        private object Dictionary(Type type)
        {
            var map = (System.Collections.IDictionary)Activator.CreateInstance(type)!;
            Type[] arguments = type.GetGenericArguments();
            for (int i = 0; i < 2; i++) map.Add(Key(arguments[0], i), Value(arguments[1]));
            return map;
        }

        private object Key(Type type, int index) => type.IsEnum ? EnumMember(type, index) : Value(type)!;

        private object Record(Type type)
        {
            // No constructor runs, so a type needs no parameterless one. The struct stays boxed as
            // object, because SetValue on an unboxed copy would be lost.
            object record = RuntimeHelpers.GetUninitializedObject(type);
            // Private fields of a base class are not returned for the derived type, so each level
            // is asked for its own.
            for (Type? level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
            {
                foreach (FieldInfo field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    field.SetValue(record, Value(field.FieldType));
            }
            return record;
        }
    }
}
