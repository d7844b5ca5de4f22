/*
 * Opens its own connection to an X display, builds one client message by hand in unmanaged memory,
 * sends it to a window and disconnects. The message names WM_DELETE_WINDOW under the type
 * WM_PROTOCOLS, so the program that owns the window decides how to react; nothing here destroys
 * the window or waits for it to go. Close drives the whole sequence, and the imports below it are
 * the libX11 calls it makes.
 */
using System.Runtime.InteropServices;

namespace Outpost.Testing;

/// <summary>Asks a window to close as a desktop's window manager does, by the protocol that the window itself announced.</summary>
internal static partial class WindowCloser
{
    private const string Library = "libX11.so.6";
    /// <summary>
    /// Xlib pads its event union to 24 longs of 8 bytes, so the block is 192 bytes however few
    /// fields are set.
    /// </summary>
    private const int ClientMessage = 33, EventSize = 24 * 8;

    public static void Close(string display, long window)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0) throw new InvalidOperationException($"The display {display} could not be opened.");
        nint message = Marshal.AllocHGlobal(EventSize);
        try
        {
            // AllocHGlobal does not clear its memory. Zeroing all 24 slots gives the fields not
            // set below, such as the serial and the remaining data items, a defined value.
            for (int offset = 0; offset < EventSize; offset += 8) Marshal.WriteInt64(message, offset, 0);
            // The fields of a client message on a 64-bit system: kind, serial, sent, display, window, type, format, data.
            Marshal.WriteInt32(message, 0, ClientMessage);
            Marshal.WriteInt32(message, 16, 1);
            Marshal.WriteIntPtr(message, 24, connection);
            Marshal.WriteInt64(message, 32, window);
            Marshal.WriteInt64(message, 40, (long)XInternAtom(connection, "WM_PROTOCOLS", false));
            // Format 32 marks the data as 32-bit items, yet Xlib keeps each in a long, hence the
            // 8-byte write at offset 56.
            Marshal.WriteInt32(message, 48, 32);
            Marshal.WriteInt64(message, 56, (long)XInternAtom(connection, "WM_DELETE_WINDOW", false));
            if (XSendEvent(connection, (nuint)window, false, 0, message) == 0)
                throw new InvalidOperationException($"The request to close window {window} could not be sent.");
            // Flushes the event and waits until the server has processed it, not until the window
            // has closed.
            XSync(connection, false);
        }
        finally
        {
            Marshal.FreeHGlobal(message);
            XCloseDisplay(connection);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(
        nint display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, nint message);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
