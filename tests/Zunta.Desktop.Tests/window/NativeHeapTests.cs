using System.Runtime.InteropServices;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>The C heap's trimming really hands the free room inside the heap back to the system, not just its top.</summary>
public sealed partial class NativeHeapTests
{
    private const int Blocks = 65;
    private const int BlockBytes = 64 * 1024;

    [GlibcFact]
    public unsafe void Trimming_hands_the_pages_of_freed_blocks_inside_the_heap_back_to_the_system()
    {
        var blocks = new byte*[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = (byte*)NativeMemory.Alloc(BlockBytes);
            new Span<byte>(blocks[i], BlockBytes).Fill(1);
        }
        // Every other block is freed, each between two that stay, so none of the freed room is the
        // heap's top, which free itself may hand back.
        var freed = Enumerable.Range(0, Blocks).Where(i => i % 2 == 1).ToArray();
        foreach (var i in freed)
        {
            NativeMemory.Free(blocks[i]);
        }
        try
        {
            var residentBefore = freed.Sum(i => ResidentWholePages(blocks[i]));
            NativeHeap.Trim();
            var residentAfter = freed.Sum(i => ResidentWholePages(blocks[i]));

            var pages = freed.Length * (BlockBytes / Environment.SystemPageSize - 2);
            Assert.True(residentBefore >= pages, $"only {residentBefore} of the freed blocks' {pages} pages were resident before trimming");
            Assert.True(residentAfter <= pages / 2, $"{residentAfter} of the freed blocks' {pages} pages still resident after trimming");
        }
        finally
        {
            foreach (var i in Enumerable.Range(0, Blocks).Except(freed))
            {
                NativeMemory.Free(blocks[i]);
            }
        }
    }

    /// <summary>How many of the whole pages inside a block are in memory; the block's first and last page may be shared with its neighbours.</summary>
    private static unsafe int ResidentWholePages(byte* block)
    {
        var page = Environment.SystemPageSize;
        var first = ((nuint)block + (nuint)page) & ~((nuint)page - 1);
        var count = BlockBytes / page - 2;
        var resident = stackalloc byte[count];
        Assert.Equal(0, PagesInMemory((void*)first, (nuint)(count * page), resident));
        var inMemory = 0;
        for (var i = 0; i < count; i++)
        {
            inMemory += resident[i] & 1;
        }
        return inMemory;
    }

    [LibraryImport("libc", EntryPoint = "mincore")]
    private static unsafe partial int PagesInMemory(void* start, nuint length, byte* resident);
}
