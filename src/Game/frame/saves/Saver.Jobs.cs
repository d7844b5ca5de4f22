using System.Text;
using Engine.Platform;
using FrameWork.BaseUtil;

namespace Game;

// Each job first records failure, so that one whose work throws reports that.
public sealed partial class Saver
{
    private sealed class SaveProcessor() : OrlemCbTaskExecutor("saver", startNow: true, autoShutDown: false);

    private sealed class LoadTask(Saver saver, SaveFile saveFile, SaveDoc saveDoc) : OrlemCbTask
    {
        private readonly SaveMeta set = saveDoc.lastSave;
        private bool isNameValid;

        public override void Execute()
        {
            saveFile.data = null;
            string path = set.GetFilePath(saveFile.fileName);
            isNameValid = true;
            if (set.Holds(saveFile.fileName)) saveFile.data = FileUtility.GetStrFromFile(path, checkInside: false, encrypt: true);
            base.Execute();
        }

        public override void UpdateExec()
        {
            if (saveFile.data is not null)
            {
                if (saveFile.hasMd5 && string.IsNullOrEmpty(saveFile.md5)) saveFile.md5 = FuncUtility.GetMD5(saveFile.data);
            }
            else if (saveFile.hasOriginal && isNameValid)
                saveFile.data =
                    FileUtility.GetStrFromFile(Storage.originalDir + saveFile.fileName, checkInside: true, encrypt: true);
            saveFile.state = SaveState.RUNNING_SUC;
            saver.OnDataLoad(saveFile);
        }
    }

    private sealed class SaveTask(Saver saver, SaveFile saveFile, SaveDoc saveDoc) : OrlemCbTask
    {
        public override void Execute()
        {
            saveFile.state = SaveState.RUNNING_FAIL;
            saveFile.fileMd5 = null;
            string savePath = saveDoc.tmpSave!.GetFilePath(saveFile.fileName);
            bool isInPlace = saveFile.IsCopy && saveDoc.lastSave.GetFilePath(saveFile.fileName) == savePath;

            if (!isInPlace) Clear(savePath);
            if (saveFile.IsCopy ? CopyFromLastSet(savePath, isInPlace) : Write(savePath)) saveFile.state = SaveState.RUNNING_SUC;
            base.Execute();
        }

        // An empty folder in a file's place is damage that would fail every save; one that holds files is someone's.
        private static void Clear(string savePath)
        {
            if (File.Exists(savePath)) File.Delete(savePath);
            else if (Directory.Exists(savePath) && !Directory.EnumerateFileSystemEntries(savePath).Any())
                Directory.Delete(savePath);
        }

        // What start-up checks the file against: what landed on the disk, read back.
        private bool Record(string savePath) => (saveFile.fileMd5 = SaveDoc.StoredMd5(savePath)) is not null;

        public override void UpdateExec() => saver.OnDataSave(saveFile);

        private bool Write(string savePath)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(saveFile.data!);
            if (saveFile.hasMd5) saveFile.md5 = FuncUtility.GetMD5(bytes);
            return FileUtility.SaveBytesToPath(bytes, savePath, encrypt: true) && Record(savePath);
        }

        // A name that the last set has no file for joins the new set without one. A new set that goes into the folder of the
        // last, which start-up allows when that one is damaged, keeps the file where it lies.
        private bool CopyFromLastSet(string savePath, bool isInPlace)
        {
            string source = saveDoc.lastSave.GetFilePath(saveFile.fileName);
            if (!saveDoc.lastSave.Holds(saveFile.fileName) || !File.Exists(source))
            {
                saveFile.fileMd5 = "";
                return true;
            }
            try
            {
                if (!isInPlace)
                    using (var content = FileUtility.OpenShared(source)) AtomicFile.Write(savePath, content.CopyTo);
                if (saveFile.hasMd5) saveFile.md5 = saveDoc.lastSave.GetSaveMd5(saveFile.fileName);
                return Record(savePath);
            }
            catch (Exception exception)
            {
                Debugger.LogError("execcopy {0} err:{1}", savePath, exception.Message);
                return false;
            }
        }
    }

    private sealed class SaveDocTask(Saver saver, SaveDoc saveDoc) : OrlemCbTask
    {
        private bool isSuc;

        public override void Execute()
        {
            isSuc = saveDoc.DoDocSave();
            base.Execute();
        }

        public override void UpdateExec() => saver.OnDocSave(isSuc);
    }
}
