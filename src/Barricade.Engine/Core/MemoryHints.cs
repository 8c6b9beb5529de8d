using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Barricade.Engine.Core;

/// <summary>
/// Tells the processor which memory a loop is about to read, so a crowd's objects are on their
/// way into its caches while earlier members still run. Only a hint: it changes no value and
/// cannot fault, so an address the collector has since moved costs nothing but the hint.
/// </summary>
internal static class MemoryHints
{
    private const int Line = 64;

    /// <summary>Whether this processor takes the hints (elsewhere the loops run without them).</summary>
    public static bool Supported => Sse.IsSupported;

    /// <summary>
    /// Asks for the memory from <paramref name="before"/> bytes before <paramref name="item"/>
    /// to <paramref name="after"/> bytes past its start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object item, int before, int after)
    {
        var at = Unsafe.As<object, nint>(ref item);
        for (var offset = -before; offset < after; offset += Line) Sse.Prefetch0((void*)(at + offset));
    }
}
