using System.Text;

namespace FrameWork;

/// <summary>A protocol whose payload is its public fields, as one JSON object in UTF-8.</summary>
public abstract class JsonProtocol : Protocol
{
    public static T DecodeFromStr<T>(string json) where T : JsonProtocol, new()
    {
        var protocol = new T();
        protocol.Load(json);
        return protocol;
    }

    public static T DecodeFromByte<T>(ByteBuf buf, int start, int count) where T : JsonProtocol, new() =>
        DecodeFromStr<T>(Encoding.UTF8.GetString(buf.buf, start, count));

    public virtual string JsonStr() => RecordJson.Write(this);

    /// <summary>Overwrites the fields that the text names. Text that does not fit them throws.</summary>
    public virtual void Load(string json) => RecordJson.Fill(this, json);

    public override ByteBuf Serialize()
    {
        string json = JsonStr();
        var body = ByteCache.Alloc(sizeof(int) + Encoding.UTF8.GetByteCount(json), clear: false);
        body.Write(type, 0);
        body.len = sizeof(int) + Encoding.UTF8.GetBytes(json, body.buf.AsSpan(sizeof(int)));
        return body;
    }

    public override void Deserialize(ByteBuf buf, int start, int count) => Load(Encoding.UTF8.GetString(buf.buf, start, count));
}
