using System.Globalization;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.TemplateCreate;

// Leaving: back, with the question when there are changes, and save with its checks.
public sealed partial class TemplateCreateMain
{
    private void Back()
    {
        scrollRect!.VerticalNormalizedPosition = 0f;
        ClickPlay();
        if (!needSave)
        {
            AppSceneManager.Instance!.Next(SceneType.TemplateList);
            return;
        }
        ShowQuestion(Text("SaveWarning1") + " \n " + Text("SaveWarning2"), Text("Discard"), LeaveToList);
    }

    private static void LeaveToList() => AppSceneManager.Instance!.Next(SceneType.TemplateList);

    // Every length and quantity is checked and every refused field tinted; one warning covers them all.
    // Once stored, the editor goes on with saved: to the list, or the end of the app when the window closes.
    private void Save(Action saved)
    {
        ClickPlay();
        EndSortMode();

        int errors = 0;
        var details = new List<ItemDetail>(inputDataList.Count);
        for (int i = 0; i < inputDataList.Count; i++)
        {
            var item = inputDataList[i];
            if (!item.GetActive()) continue;
            var text = item.GetInputItemText();
            bool textValid = IsValidLength(text, AppConst.Limit.MaxItemLen);
            item.VaridItemTextErrorImage(!textValid);
            if (!textValid) errors++;

            int ratio = item.GetInputRatioInt();
            bool ratioValid = ratio != 0 && ratio <= AppConst.Limit.MaxRatio;
            item.VaridItemRatioErrorImage(!ratioValid);
            if (!ratioValid) errors++;

            details.Add(new ItemDetail { colorCode = FormatColor.ColorToCode(item.GetColor()), textItem = text, ratio = ratio });
        }

        var top = ctrlTop!;
        var title = top.GetTextInputField();
        bool titleValid = IsValidLength(title, AppConst.Limit.MaxTitleLen);
        top.VaridTitleTextErrorImage(!titleValid);
        if (!titleValid) errors++;

        var template = new LotteryClass { Title = title, ItemDetails = details };
        if (errors > 0)
        {
            ShowWarning(string.Format(CultureInfo.InvariantCulture, Text("DialogWarning4"),
                AppConst.Limit.MaxTitleLen, AppConst.Limit.MaxItemLen, AppConst.Limit.MaxRatio));
            return;
        }

        var writes = new TemplateWrites();
        var edit = templateEdit;
        Write(() => edit is null ? writes.Add(template) : writes.Replace(edit.TemplateClass, edit.Index, template), template, saved);
    }

    // Goes on with saved once the document holds the template; otherwise the screen stays as it is, with
    // everything typed, and says why. A template changed elsewhere meanwhile can be kept beside the user's.
    private void Write(Func<TemplateWrite> write, LotteryClass template, Action saved) =>
        AppSaveManager.Instance!.Write(write, static w => w.Store, w =>
        {
            switch (w.Status)
            {
                case TemplateWriteStatus.Saved:
                    saved();
                    break;
                case TemplateWriteStatus.LimitReached:
                    ShowWarning(string.Format(CultureInfo.InvariantCulture, Text("DialogWarning3"), AppConst.Limit.MaxTemplate));
                    break;
                case TemplateWriteStatus.Conflict:
                    ShowQuestion(Text("TemplateChangedElsewhere"), Text("KeepBoth"), () =>
                    {
                        ctrlDialogCommon!.Out();
                        var writes = new TemplateWrites();
                        Write(() => writes.Add(template), template, saved);
                    });
                    break;
            }
        });

    // Lengths are counted in UTF-16 code units, so a character outside the basic plane counts two.
    private static bool IsValidLength(string text, int max) => text.Length >= 1 && text.Length <= max;
}
