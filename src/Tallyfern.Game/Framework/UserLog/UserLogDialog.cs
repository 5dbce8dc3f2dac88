/*
 * Shows the log text built from the stored level record and saves the same data as JSON on
 * request. SetContext does the loading: it fills path, content and currentRecord, shows the text
 * and then connects the buttons. Export writes that snapshot, so play recorded after the dialog
 * opened is not in it. Dispose disconnects the buttons again.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.UserLog;

/// <summary>
/// A developer's view of the skill statistics: each passed order with its level, the rating after it and the
/// change of every answer; Export writes the same as JSON to "user_log.json" in the data folder.
/// </summary>
public sealed class UserLogDialog : DialogBase
{
    public const string TemplateName = "UserLogDialog";
    public const string ExportFile = "user_log.json";
    public const string EmptyExport = "Cannot export empty content.";
    public const string ExportSucceeded = "Export content success.";
    public const string ExportFailed = "Export content failed.";

    public Button? closeButton;
    public Button? exportButton;
    public Text? pathText;
    public Text? contentText;

    public string path = "";
    public string content = "";
    /// <summary>
    /// Null when the stored content is empty or cannot be parsed; Export then has nothing to write.
    /// </summary>
    public UserLogRecord? currentRecord;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        path = System.IO.Path.Combine(GameObject.Runtime.Options.DataFolder, ExportFile);
        if (pathText is not null) pathText.Content = path;
        content = LocalPrefs.GetString(LevelController.LevelRecordKey, "");
        // LoadStored is called once for each order before the one in play, and orders for which it
        // returns null are left out.
        var text = UserLogBuilder.Build(content, UserLogBuilder.LoadStored, out currentRecord);
        if (contentText is not null) contentText.Content = text;
        closeButton?.OnClick.AddListener(CloseDialog);
        exportButton?.OnClick.AddListener(Export);
    }

    public override void Dispose()
    {
        // Removal works because the same named method was added; a lambda written anew here would
        // not match.
        closeButton?.OnClick.RemoveListener(CloseDialog);
        exportButton?.OnClick.RemoveListener(Export);
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    public void Export()
    {
        var json = UserLogBuilder.Export(currentRecord);
        // Empty only when there is no record. A record without any orders still gives JSON and is
        // written.
        if (string.IsNullOrEmpty(json))
        {
            Toast(EmptyExport);
            return;
        }
        Toast(FileUtil.SaveString(path, json) ? ExportSucceeded : ExportFailed);
    }

    private void CloseDialog() => Close(true, true);

    private static void Toast(string text)
    {
        // A failing toast is logged and goes no further, so it cannot break the button click that
        // caused it.
        try { AppGlobals.PlatformAPI.ShowToast(text); }
        catch (Exception e) { Log.Error($"The toast '{text}' could not be shown: {e.Message}"); }
    }
}
