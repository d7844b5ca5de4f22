/*
 * Explains to an author why a file cannot be packed and what to export instead. Fault takes the
 * extension of a path, looks it up in a table without regard to case, and joins the kind's name
 * and its advice into one message. It hands the ContentException back rather than throwing it, so
 * the caller decides what to do with it. An extension that the table lacks, or a path without one,
 * gives null, which says nothing of whether the packer can read the file.
 */
namespace Packer;

/// <summary>What files of kinds that the packer does not read are, and what to export in their place.</summary>
internal static class ForeignFiles
{
    /// <summary>
    /// Each advice ends with its own full stop, because Fault puts it last in the message as it
    /// stands.
    /// </summary>
    private const string ToSound = "Export the sound as Ogg Vorbis (in ffmpeg: -c:a libvorbis OUT.ogg), or as a WAV file of "
        + "uncompressed PCM (in sox: sox IN OUT.wav).";

    /// <summary>
    /// The sound alone is offered too, since an MP4 file may hold no pictures.
    /// </summary>
    private const string ToMovie = "Export the movie as an AVI file of Motion-JPEG pictures and PCM sound (in ffmpeg: "
        + "-c:v mjpeg -q:v 3 -c:a pcm_s16le OUT.avi), or its sound alone as Ogg Vorbis.";

    private const string ToPicture = "Save it as PNG or JPEG.";

    /// <summary>
    /// A .gltf file names its buffers by path, and GltfImporter refuses the model if one is not
    /// there.
    /// </summary>
    private const string ToModel = "Export it as glTF (.glb, or .gltf with its files).";

    /// <summary>
    /// What follows "This is " and precedes ", which cannot be packed.", so it needs its article
    /// and no full stop. "a/Song.MP3" finds ".mp3" and gives "This is an MP3 sound, which cannot be
    /// packed." and then ToSound. Keys carry the dot, as Path.GetExtension returns it.
    /// </summary>
    private static readonly Dictionary<string, (string What, string Advice)> kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        [".opus"] = ("an Opus sound", ToSound),
        [".flac"] = ("a FLAC sound", ToSound),
        [".mp3"] = ("an MP3 sound", ToSound),
        [".aif"] = ("an AIFF sound", ToSound),
        [".aiff"] = ("an AIFF sound", ToSound),
        [".aifc"] = ("an AIFF-C sound", ToSound),
        [".m4a"] = ("an AAC sound in an MP4 file", ToSound),
        [".aac"] = ("an AAC sound", ToSound),
        [".wma"] = ("a WMA sound", ToSound),
        [".oga"] = ("an Ogg sound named .oga", "If it holds Vorbis, name it .ogg; else export it as Ogg Vorbis."),
        [".spx"] = ("a Speex sound", ToSound),
        [".mid"] = ("a MIDI score, which holds no sound", "Render it to a sound, and export that as Ogg Vorbis."),
        [".mp4"] = ("an MP4 movie or sound", ToMovie),
        [".m4v"] = ("an MP4 movie", ToMovie),
        [".mov"] = ("a QuickTime movie", ToMovie),
        [".mkv"] = ("a Matroska movie", ToMovie),
        [".webm"] = ("a WebM movie", ToMovie),
        [".ogv"] = ("an Ogg Theora movie", ToMovie),
        [".webp"] = ("a WebP picture", ToPicture),
        [".gif"] = ("a GIF picture", ToPicture),
        [".bmp"] = ("a BMP picture", ToPicture),
        [".tga"] = ("a TGA picture", ToPicture),
        [".tif"] = ("a TIFF picture", ToPicture),
        [".tiff"] = ("a TIFF picture", ToPicture),
        [".psd"] = ("a Photoshop document", ToPicture),
        [".exr"] = ("an OpenEXR picture", ToPicture),
        [".hdr"] = ("a Radiance HDR picture", ToPicture),
        [".dds"] = ("a DDS texture", ToPicture),
        [".ktx"] = ("a KTX texture", ToPicture),
        [".ktx2"] = ("a KTX2 texture", ToPicture),
        [".svg"] = ("an SVG drawing", "Export it as a PNG picture of the size that it is drawn at."),
        [".woff"] = ("a web font", "Use the font's TTF or OTF file."),
        [".woff2"] = ("a web font", "Use the font's TTF or OTF file."),
        [".fbx"] = ("an FBX model", ToModel),
        [".obj"] = ("an OBJ model", ToModel),
        [".dae"] = ("a COLLADA model", ToModel),
        [".blend"] = ("a Blender file", ToModel),
        [".3ds"] = ("a 3DS model", ToModel),
    };

    /// <summary>The fault of a file of a kind that the packer does not read, if it is one of those named here.</summary>
    public static ContentException? Fault(string path) =>
        kinds.TryGetValue(Path.GetExtension(path), out var kind)
            ? new(new(path), $"This is {kind.What}, which cannot be packed. {kind.Advice}")
            : null;
}
