/*
 * Turns the patcher's messages into screen state: OnUpdate pops one and Handle picks the response
 * by its code. A fetched version leads either to StartPatching or straight to StartGame, and later
 * messages set the sizes, tip and slider. Several cases end in StartGame, which acts only on the
 * first reason it gets, so a later message cannot start the game again.
 */
using static FrameWork.XPatcher;

namespace FrameWork;

// What the screen does with the patcher's messages: one in each frame.
public sealed partial class Patch
{
    // Kilobytes of all archives; 0 or less when that is not known.
    private int totalSize;
    private bool isFailed;

    /// <summary>Kilobytes of the archive that is being fetched; 0 between two.</summary>
    public int versionSize { get; private set; }

    protected override void OnUpdate()
    {
        if (XPatcher.Instance.MsgHelpler.PopMsg() is { } message) Handle(message);
    }

    private void Handle(Msg message)
    {
        switch (message.code)
        {
            case MsgCode.OBTAIN_VERSION_FAIL:
                StartGame(StartReason.CANT_GET_NEW_VERSION);
                break;
            case MsgCode.OBTAIN_VERSION_SUC:
                latestVersion = message.strParam;
                if (XPatcher.Instance.NeedPatch()) StartPatching();
                else StartGame(StartReason.NOT_NEED_UPDATE);
                break;
            case MsgCode.NO_PATCH_GOT:
                ShowManualUpgrade(forced: false);
                break;
            // A positive iParam hides the Later button, so the dialog then offers only the app
            // store.
            case MsgCode.BUNDLE_MANUAL:
                ShowManualUpgrade(forced: message.iParam > 0);
                break;
            case MsgCode.WAITING_CONFIRM:
                ShowSizeConfirmation(message.iParam);
                break;
            case MsgCode.TOTAL_SIZE:
                totalSize = message.iParam;
                break;
            case MsgCode.START_DOWNLOAD:
                versionSize = message.iParam;
                SetTip("start download");
                break;
            // The value is a percentage: 50 with a totalSize of 2048 puts the slider at 0.5 and
            // shows 1024KB / 2048KB.
            case MsgCode.REPORT_PROGRESS:
                ShowProgress(message.fParam2);
                break;
            case MsgCode.START_UNZIP:
                SetTip("install package");
                break;
            case MsgCode.UPDATE_CUR_VERSION:
                versionSize = 0;
                curVersion = message.strParam;
                SetTip("version updated");
                break;
            // Once a manual upgrade has been offered, this message matches no case, and the dialog
            // stays up for the player to answer.
            case MsgCode.PATCH_SUCCESS when !manualPatch:
                StartGame(StartReason.PATCH_SUCCESS);
                break;
            // The guard covers all three codes, so one failure is logged until Begin clears the
            // flag.
            case MsgCode.DOWNLOAD_FAIL or MsgCode.UNZIP_FAIL or MsgCode.PATCH_FAIL when !isFailed:
                isFailed = true;
                Debugger.Log("fail to patch : {0}", (int)message.code);
                StartGame(StartReason.PATCH_FAIL);
                break;
        }
    }

    private void StartPatching()
    {
        progress.SceneObject.SetActive(true);
        progress.Value = 0;
        SetTip("");
        Debugger.Log("start patch,cur ver = {0},latest = {1}", curVersion, latestVersion);
        XPatcher.Instance.StartPatch();
    }
}
