using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Services;

/// <summary>
/// The settings' rating link in the real window, answered by real clicks: the parental gate asks,
/// its digits are clicked in the named order, and the store page goes to the desktop's opener
/// (here a recording <c>xdg-open</c> first on PATH). Pictures in artifacts/services/.
/// </summary>
[Collection(WindowCollection.Name)]
public class ServicesWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const float LoadSeconds = 6f;
    private const float ShowSeconds = 1f;
    private const string StorePage = "https://play.google.com/store/apps/details?id=com.zandrix.pizzakitchen";

    [WindowFact]
    public void The_settings_rating_link_opens_the_store_page_only_after_the_gate_is_answered_by_clicks()
    {
        var folder = Artifacts.Folder("services");
        Directory.CreateDirectory(folder);
        var bin = Directory.CreateTempSubdirectory("xdg-open-");
        var record = Path.Combine(bin.FullName, "opened.txt");
        var opener = Path.Combine(bin.FullName, "xdg-open");
        // The script appends one line per argument, so a second launch or an extra argument would
        // show up as another line in the record.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$@\" >> '{record}'\n");
        // SetUnixFileMode is not supported on Windows; elsewhere the script needs the execute bit
        // to be started by name.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = Environment.GetEnvironmentVariable("PATH");
        // Putting the folder first makes a lookup by name find this script before an installed
        // one. The variable belongs to the whole process, so the finally block has to put it back.
        Environment.SetEnvironmentVariable("PATH", bin.FullName + Path.PathSeparator + path);
        try
        {
            window.Run(w =>
            {
                Raylib.SetWindowSize(1280, 720);
                using var s = new CycleSession(w, startScene: nameof(LevelId.MainMenu));
                s.RunUntil(() => s.Settled(LevelId.MainMenu), LoadSeconds, "the menu");
                Assert.True(s.Resolve<IInternetConnection>().IsInternetExists, "the links need a network to leave");
                var popups = s.Resolve<PopupManager>();
                var camera = popups.PopupCamera.Camera;
                // Looks at the topmost popup on each call, so the same helper finds the rating
                // button first and the gate's digits later.
                GameObject InTop(string name) => popups.Popups[^1].Transform.FindDeep(name)!.GameObject;

                popups.ShowPopup(PopupId.Settings);
                s.StepSeconds(ShowSeconds);
                s.Click(InTop(PopupSettingsTemplate.RateName), camera);
                var gate = s.Resolve<NumericParentalControl>();
                s.RunUntil(() => gate.IsShowed && popups.LastPopupId == PopupId.PopupParentControlAge && popups.Popups[^1].IsShown, 2f, "the gate");
                s.StepSeconds(ShowSeconds);
                output.WriteLine($"gate: {s.SaveShot(folder, "gate-1280x720.png")} ({s.ClickPath})");

                // ToArray takes a snapshot, so the loop keeps its order even if a click changes
                // the sequence.
                foreach (var digit in gate.OriginalSequence.ToArray())
                    s.Click(InTop(PopupParentalControlTemplate.DigitNamePrefix + digit), camera);
                Assert.True(InTop(PopupParentalControlTemplate.TransitionName).GetComponent<ParentalControlTransitionButton>()!.IsUnlocked);
                // The right digits only unlock the button; nothing may be opened until that button
                // is clicked too.
                Assert.False(File.Exists(record));
                s.Click(InTop(PopupParentalControlTemplate.TransitionName), camera);
                // The opener is a separate process, and the shell creates the file before printf
                // writes to it, so the wait checks the content as well as existence.
                s.RunUntil(() => File.Exists(record) && File.ReadAllText(record).Contains(StorePage, StringComparison.Ordinal), 5f, "the store page opened");

                // Comparing all lines proves a single launch with the page as its only argument.
                Assert.Equal([StorePage], File.ReadAllLines(record));
                Assert.Equal(PopupId.Settings, popups.LastPopupId);
            });
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            bin.Delete(recursive: true);
        }
    }

    /// <summary>Labels that may be empty: typed text (the fields, the age's value) shows nothing until something is typed.</summary>
    private static bool MayBeEmpty(Engine.Text.TextLabel label) =>
        label.GameObject.Name == "Label" && (label.Transform.Parent?.GameObject.Name is LogoScene.AgeValueName or PopupRateTemplate.FeedbackFieldName);

    [WindowTheory]
    [InlineData("en", 1280, 720)]
    [InlineData("en", 960, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("ru", 960, 720)]
    public void The_start_pad_and_the_services_popups_show_their_art_and_no_empty_text(string language, int width, int height)
    {
        var folder = Artifacts.Folder("services");
        Directory.CreateDirectory(folder);
        window.Run(w =>
        {
            Raylib.SetWindowSize(width, height);
            void NoEmptyText(Engine.Transform root, string what)
            {
                foreach (var label in root.GameObject.GetComponentsInChildren<Engine.Text.TextLabel>())
                    if (label.GameObject.ActiveInHierarchy && !MayBeEmpty(label)) Assert.False(string.IsNullOrWhiteSpace(label.Text), $"{what}: {label.GameObject.Name} is empty");
            }

            // This session is disposed at the end of the block, before the menu session takes over
            // the same window.
            using (var logo = new CycleSession(w, freshStart: true, language: language))
            {
                // Cross-multiplying compares shapes, not sizes: a 1920x1080 screen matches a
                // 1280x720 window because 1920 * 720 and 1080 * 1280 are both 1,382,400.
                logo.RunUntil(() => logo.Host.Screen.Width * height == logo.Host.Screen.Height * width, 2f, "the window's new shape");
                // While the pad or its child is missing the chain yields null, which counts as not
                // yet shown.
                logo.RunUntil(() => logo.Scene.Find(LogoScene.AgeWindowName)?.Transform.Find("Window")?.GameObject.ActiveInHierarchy == true, LogoScene.LogoShowTime + 1f, "the age pad");
                logo.StepSeconds(ShowSeconds);
                output.WriteLine(logo.SaveShot(folder, $"pad-{language}-{width}x{height}.png"));
                NoEmptyText(logo.Object(LogoScene.AgeWindowName).Transform, "the pad");
            }

            using var s = new CycleSession(w, startScene: nameof(LevelId.MainMenu), language: language);
            s.RunUntil(() => s.Settled(LevelId.MainMenu), LoadSeconds, "the menu");
            var popups = s.Resolve<PopupManager>();
            foreach (var id in new[] { PopupId.PopupParentControlAge, PopupId.Rate, PopupId.Push, PopupId.Settings })
            {
                popups.ShowPopup(id);
                s.StepSeconds(ShowSeconds);
                output.WriteLine(s.SaveShot(folder, $"{id}-{language}-{width}x{height}.png"));
                NoEmptyText(popups.Popups[^1].Transform, id.ToString());
                // Set before ClosePopup so that closing does not depend on the popup having
                // allowed it by itself.
                popups.Popups[^1].IsAvailableToClose = true;
                popups.ClosePopup();
                var dialogs = (Game.Ui.Dialogs.AndroidSystemDialogService)s.Resolve<Game.Ui.Dialogs.ISystemDialogService>();
                // If a system dialog is up, its Yes button is pressed; with none, Current is null
                // and the line does nothing. The wait below then lets the next round start with no
                // popup open.
                dialogs.Current?.Buttons.Single(b => b.Answer == Game.Ui.Dialogs.DialogAnswer.Yes).Action();
                s.RunUntil(() => !popups.IsAnyPopupsOpened, 2f, $"{id} closed");
            }
        });
    }
}
