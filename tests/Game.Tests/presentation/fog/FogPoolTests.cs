/*
 * Checks the two containers beneath the fog: the pool that recycles revealers and the growing
 * list. Both promise an order, first parked first out for the pool and stable sorting for the
 * list.
 */
namespace Game.Tests.Presentation;

public sealed class FogPoolTests
{
    [Fact]
    public void A_pool_hands_out_what_was_parked_first_with_a_new_stamp()
    {
        using var host = new TestHost();
        FOWRevealer[] taken = [FOWRevealer.Get(), FOWRevealer.Get(), FOWRevealer.Get()];
        taken[1].Release();
        taken[0].Release();
        Assert.Equal(0u, taken[1].usingSeq);

        Assert.Same(taken[1], FOWRevealer.Get());
        // The three first revealers took stamps 1 to 3, and parking resets a stamp to 0.
        Assert.Equal(4u, taken[1].usingSeq);

        ClassObjPoolBase.Dispose();
        Assert.DoesNotContain(FOWRevealer.Get(), taken);
    }

    [Fact]
    public void The_list_grows_keeps_its_order_and_sorts_stably()
    {
        var list = new BetterList<int>();
        Assert.Null(list.ToArray());
        list.AddRange(Enumerable.Range(0, 33).ToArray());
        Assert.Equal(64, list.buffer!.Length);

        list.Clear();
        list.AddRange((int[])[21, 12, 25]);
        list.Insert(1, 13);
        // An index out of range appends on insertion and is ignored on removal.
        list.Insert(-1, 11);
        list.AddRange(list);
        list.RemoveAt(99);
        Assert.True(list.Remove(12));
        Assert.False(list.Remove(7));
        Assert.Equal(11, list.Pop());
        // Only the tens are compared, so 13, 11, 13, 12 must keep their order.
        list.Sort((left, right) => left / 10 - right / 10);
        Assert.Equal([13, 11, 13, 12, 21, 25, 21, 25], list.ToArray()!);
    }
}
