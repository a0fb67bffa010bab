/*
 * Registers the catalogued records once, in a registry the tests share.
 */
namespace Nrbf.Tests;

internal static class TestRegistry
{
    public static NrbfTypeRegistry All { get; } = NrbfRecordCatalog.RegisterAll(new NrbfTypeRegistry());
}
