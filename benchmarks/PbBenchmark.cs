/*
 * Encodes the same 10,000 integers twice in Lua, as separate fields and as one packed field, and
 * measures the time and managed memory of decoding each. The figures carry no limits, so nothing
 * here can fail on speed.
 */
using Lua;
using Lua.Modules;

namespace Outpost.Benchmarks;

/// <summary>Decodes, with the script module pb, one message that holds a field repeated 10,000 times.</summary>
internal sealed class PbBenchmark : IBenchmark
{
    private const int Repeats = 10_000;

    public string Name => "pb";

    public void Run(Report report)
    {
        using var lua = new LuaState();
        PbModule.Register(lua, fileRoot: null);
        // The script encodes once and returns a closure over both messages, so the timings hold
        // decoding alone. The values stay below 100,000, which takes one to three bytes each on
        // the wire.
        var decode = (LuaFunction)lua.Run($$"""
            local pb, protoc = require "pb", require "protoc"
            assert(protoc:load [[ message Samples { repeated int32 value = 1; repeated int32 packed = 2 [packed = true]; } ]])
            local values = {}
            for i = 1, {{Repeats}} do values[i] = i * 37 % 100000 end
            local unpacked, packed = pb.encode("Samples", { value = values }), pb.encode("Samples", { packed = values })
            return function(which) return pb.decode("Samples", which and packed or unpacked) end
            """)[0]!;

        // The argument picks the message: false decodes the unpacked one, true the packed one.
        void Unpacked() => decode.Call(false);
        void Packed() => decode.Call(true);
        report.Figure("pb.decode of 10,000 repeated int32 fields: time", Measure.Seconds(Unpacked, 5) * 1e3, "ms");
        report.Figure("pb.decode of 10,000 repeated int32 fields: managed allocation", Measure.Bytes(Unpacked, 20), "bytes");
        report.Figure("pb.decode of the same, packed: time", Measure.Seconds(Packed, 5) * 1e3, "ms");
        report.Figure("pb.decode of the same, packed: managed allocation", Measure.Bytes(Packed, 20), "bytes");
    }
}
