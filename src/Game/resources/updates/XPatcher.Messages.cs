namespace FrameWork;

public sealed partial class XPatcher
{
    public enum MsgCode
    {
        MSG_NONE = -1,
        CHECK_VERSION = 0,
        OBTAIN_VERSION_FAIL = 1,

        /// <summary>With the latest version.</summary>
        OBTAIN_VERSION_SUC = 2,

        /// <summary>No step leads on from the current version.</summary>
        NO_PATCH_GOT = 3,

        /// <summary>With the file's size in kilobytes.</summary>
        START_DOWNLOAD = 4,
        DOWNLOAD_FAIL = 5,
        START_UNZIP = 6,
        UNZIP_FAIL = 7,

        /// <summary>With the version just installed.</summary>
        UPDATE_CUR_VERSION = 8,
        PATCH_SUCCESS = 9,
        PATCH_FAIL = 10,
        UPDATE_CANCEL = 11,

        /// <summary>With the percentages of the file and of the whole update.</summary>
        REPORT_PROGRESS = 12,

        /// <summary>With the kilobytes of all archives, or -1.</summary>
        TOTAL_SIZE = 13,

        /// <summary>The player must get a whole package; with the step's force flag.</summary>
        BUNDLE_MANUAL = 14,

        /// <summary>With the address of a whole package.</summary>
        BUNDLE_DOWNLOAD_OUT = 15,

        /// <summary>With the path of a downloaded whole package.</summary>
        BUNDLE_INSTALL = 16,

        /// <summary>With the kilobytes of all archives. The patcher waits for <see cref="Confirm"/>.</summary>
        WAITING_CONFIRM = 17,
    }

    public enum MsgType { T_CODE = 1, T_INT = 2, T_STR = 3, T_FLOAT = 4 }

    /// <summary>What a thread of the patcher tells the main thread. <see cref="mType"/> says which parameters are set.</summary>
    public sealed class Msg(MsgCode code)
    {
        public readonly MsgCode code = code;
        public readonly MsgType mType = MsgType.T_CODE;
        public readonly int iParam;
        public readonly float fParam1, fParam2;
        public readonly string? strParam;

        public Msg(MsgCode code, int number) : this(code) => (mType, iParam) = (MsgType.T_INT, number);

        public Msg(MsgCode code, string text) : this(code) => (mType, strParam) = (MsgType.T_STR, text);

        public Msg(MsgCode code, float first, float second) : this(code) =>
            (mType, fParam1, fParam2) = (MsgType.T_FLOAT, first, second);
    }

    /// <summary>The queue of messages. Any thread.</summary>
    public sealed class Helper
    {
        private readonly Queue<Msg> msgQueue = new();
        private readonly Lock msgQueueLock = new();

        public void SendMsg(MsgCode code) => Send(new(code));

        public void SendMsg(MsgCode code, int number) => Send(new(code, number));

        public void SendMsg(MsgCode code, string text) => Send(new(code, text));

        public void SendMsg(MsgCode code, float first, float second) => Send(new(code, first, second));

        /// <summary>Takes the oldest message; null when there is none.</summary>
        public Msg? PopMsg()
        {
            lock (msgQueueLock) return msgQueue.TryDequeue(out var message) ? message : null;
        }

        public void Clear()
        {
            lock (msgQueueLock) msgQueue.Clear();
        }

        internal void Send(Msg message)
        {
            lock (msgQueueLock) msgQueue.Enqueue(message);
        }
    }
}
