namespace Nrbf;

/// <summary>
/// Lets the reader accept images of this record type that lack some of its fields (they keep their
/// default values) or carry fields it does not know (they are skipped). Without it both are failures.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class NrbfLenientMembersAttribute : Attribute
{
}
