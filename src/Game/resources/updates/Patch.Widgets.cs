using System.Globalization;
using Engine.Canvas;

namespace FrameWork;

public sealed partial class Patch
{
    private const string confirm_txt = "{0:f1}MB update is avaliable, click Confirm to continue";
    private const string manul_update_txt = "New version is ready! Upgrade to enjoy all the new exciting features!";

    public SceneObject dialog = null!;

    /// <summary>The dialog's message, and the labels of its two buttons.</summary>
    public Text content = null!, okText = null!, cancelText = null!;

    public SceneObject butCancel = null!;

    public Slider progress = null!;
    public Text? tipText;

    // The dialog asks, or has asked, for a whole new package.
    private bool manualPatch;

    public void SetTip(string? tip) => tipText.OrNull()?.Value = tip ?? "";

    /// <summary>Shows the texts of the screen in the engine's own font again.</summary>
    public void ClearFont() => SetFont(null);

    /// <summary>The content binds the dialog's OK button to this.</summary>
    public void OnOkClick()
    {
        if (manualPatch)
        {
            Utils.OpenAppStore(appId);
            return;
        }
        XPatcher.Instance.Confirm();
        dialog.SetActive(false);
    }

    /// <summary>The content binds the dialog's cancel button to this.</summary>
    public void OnCancelClick()
    {
        dialog.SetActive(false);
        if (manualPatch) StartGame(StartReason.NOT_PATCH_PLAY);
    }

    private void SetFont(Font? font)
    {
        foreach (var text in SceneObject.GetComponentsInChildren<Text>(includeInactive: true)) text.Font = font;
    }

    private void ShowProgress(float percent)
    {
        progress.Value = percent / 100;
        if (totalSize > 0) SetTip($"Updating {(int)(totalSize * (double)percent / 100)}KB / {totalSize}KB");
    }

    private void ShowSizeConfirmation(int kilobytes) =>
        ShowDialog(string.Format(CultureInfo.InvariantCulture, confirm_txt, kilobytes / 1024f), "Confirm", cancel: null);

    private void ShowManualUpgrade(bool forced)
    {
        manualPatch = true;
        ShowDialog(manul_update_txt, "Upgrade", forced ? null : "Later");
        Debugger.Log("need manual patch");
    }

    private void ShowDialog(string text, string ok, string? cancel)
    {
        dialog.SetActive(true);
        content.Value = text;
        butCancel.SetActive(cancel is not null);
        if (cancel is not null) cancelText.Value = cancel;
        okText.Value = ok;
    }
}
