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

        if (templateEdit is not null)
        {
            templateEdit.TemplateClass.LotteryClass[templateEdit.Index] = template;
            jsonCreate!.TemplateDataCreate(templateEdit.TemplateClass);
        }
        else
        {
            var document = jsonCreate!.GetTemplateData() ?? new TemplateClass();
            document.LotteryClass.Add(template);
            jsonCreate.TemplateDataCreate(document);
        }
        saved();
    }

    // Lengths are counted in UTF-16 code units, so a character outside the basic plane counts two.
    private static bool IsValidLength(string text, int max) => text.Length >= 1 && text.Length <= max;
}
