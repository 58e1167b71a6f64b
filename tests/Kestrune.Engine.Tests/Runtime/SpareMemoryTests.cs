using System.Runtime.InteropServices;

namespace Kestrune.Engine.Tests.Runtime;

public sealed class SpareMemoryTests
{
    const byte Written = 0xAB;

    /// <param name="start">Bytes from a page's start.</param>
    /// <param name="endPages">With <paramref name="endBytes"/>, where the block ends, from that page's start.</param>
    [Theory]
    [InlineData(0, 3, 0, 3)]
    [InlineData(100, 3, -1, 1)]
    [InlineData(100, 3, 100, 2)]
    [InlineData(100, 1, 50, 0)]
    public void A_block_given_back_loses_only_the_whole_pages_inside_it(
        int start,
        int endPages,
        int endBytes,
        int wholePages
    )
    {
        var page = Environment.SystemPageSize;
        var memory = GC.AllocateArray<byte>(6 * page, pinned: true);
        var address = Marshal.UnsafeAddrOfPinnedArrayElement(memory, 0);
        // The block is laid from a page's start within the array, with a page to spare on each side.
        var skip = (int)((page - address % page) % page) + page;
        var all = memory.AsSpan(skip, 4 * page);
        all.Fill(Written);

        SpareMemory.GiveBack(address + skip + start, endPages * page + endBytes - start);

        var first = (start + page - 1) / page * page;
        var given = OperatingSystem.IsLinux() ? wholePages * page : 0;
        Assert.True(all[..first].IndexOfAnyExcept(Written) < 0, "A byte before the block's first whole page changed.");
        Assert.True(all.Slice(first, given).IndexOfAnyExcept((byte)0) < 0, "A page given back kept its bytes.");
        Assert.True(all[(first + given)..].IndexOfAnyExcept(Written) < 0, "A byte after its last whole page changed.");
    }
}
