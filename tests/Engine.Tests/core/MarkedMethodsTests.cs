/*
 * Checks that MarkedMethods.Prepare has compiled a marked method before anyone calls it, by
 * comparing the JIT's count of compiled methods around the first call.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class MarkedMethodsTests
{
    [Fact]
    public async Task Methods_that_ask_for_full_optimisation_are_compiled_before_their_first_call()
    {
        await MarkedMethods.Prepare(typeof(MarkedMethodsTests).Assembly);
        // The count is per thread, so no await may come between the two readings.
        long before = Compiled();
        int sum = Solver.Sum(10);
        long after = Compiled();
        Assert.Equal(45, sum);
        Assert.Equal(before, after);

        static long Compiled() => JitInfo.GetCompiledMethodCount(currentThread: true);
    }

    private static class Solver
    {
        /// <summary>
        /// Inlined, Sum would need no compilation of its own and the test would prove nothing.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
        public static int Sum(int count)
        {
            int sum = 0;
            for (int i = 0; i < count; i++) sum += i;
            return sum;
        }
    }
}
