using Engine.Video;

namespace Packer;

/// <summary>AVI files with Motion-JPEG pictures and, if they have sound, an uncompressed first sound track.</summary>
internal sealed class AviImporter : IAssetImporter
{
    public IReadOnlyList<string> Extensions { get; } = [".avi"];

    public void Import(ImportContext file)
    {
        var avi = RiffChunk.Open(file.Bytes, "AVI ");
        List<RiffChunk> streams = [.. avi.Child("hdrl").Children.Where(chunk => chunk.Id == "strl")];
        int video = IndexOf("vids"), audio = IndexOf("auds");
        if (video < 0 || !streams[video].Child("strf").TagAt(16).Equals("MJPG", StringComparison.OrdinalIgnoreCase))
            throw file.Fault("The movie has no Motion-JPEG pictures. Export it with the codec MJPEG and PCM sound.");

        RiffChunk header = streams[video].Child("strh"), format = streams[video].Child("strf"), body = avi.Child("movi");
        int width = format.Int32At(4), height = int.Abs(format.Int32At(8));
        byte[][] frames = [.. Packets(body, video)];
        byte[] track = [.. Packets(body, audio).SelectMany(packet => packet)];
        var sound = audio < 0 ? null : WavImporter.Decode(streams[audio].Child("strf"), track,
            "Export the movie with PCM sound, for example with ffmpeg's -c:v mjpeg -c:a pcm_s16le.");
        file.Add(new VideoClip(width, height, (float)header.Int32At(24) / header.Int32At(20), frames, sound));

        // Decoding every frame would slow each packing by seconds; the player survives a damaged one.
        if (!JpegFrame.TryDecode(frames[0], width, height, new Color32[width * height]))
            throw file.Fault($"The movie's first frame is not a JPEG picture of {width}x{height}.");

        int IndexOf(string kind) => streams.FindIndex(stream => stream.Child("strh").TagAt(0) == kind);
    }

    // A packet's id is its stream's number in two digits, then its kind. Packets may be grouped in "rec " lists.
    private static IEnumerable<byte[]> Packets(RiffChunk body, int stream) => body.Children
        .SelectMany(chunk => chunk.Id == "rec " ? chunk.Children : [chunk])
        .Where(chunk => chunk.Id[..2] == $"{stream:00}" && chunk.Id[2..] is "dc" or "db" or "wb")
        .Select(chunk => chunk.Data.ToArray());
}
