/*
 * Builds the controls column of the settings sheet and the prompt that waits for a new key or pad
 * control. Pressing a row's button starts the shared BindingCapture for that action and device;
 * the capture writes the binding and reports through the one message line. The captions are read
 * back from the hub's binding table by callbacks registered with the view.
 */
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Settings;
using static Barricade.Kit.Style;
using Layout = Barricade.Scenes.Sheets.OptionsLayout.Bindings;

namespace Barricade.Scenes.Sheets;

/// <summary>The settings' controls column: each action with its key and its pad control, a message line, and reset.</summary>
internal static class BindingRows
{
    public static void Build(GameEngine e, GameObject sheet, Transform frame, SettingsView view)
    {
        Widgets.Label(e, "BindingsHeading", frame, Layout.Heading, "CONTROLS: press one, then a new key",
            Font.Small, TextAnchor.MiddleLeft, bold: true, color: Palette.Accent);
        var message = Widgets.Label(e, "BindingMessage", frame, Layout.Message, "", Font.Small, TextAnchor.MiddleLeft, color: Palette.Accent);
        // Built before the rows, because every row's buttons start this one capture, and after the
        // message label it reports to.
        var capture = BuildCapture(e, sheet, view, message);

        var actions = GameActionNames.All;
        for (var i = 0; i < actions.Length; i++)
        {
            // A fresh local for each pass, so each button's callback keeps its own action;
            // callbacks using i would all see its final value, past the end of the array.
            var action = actions[i];
            // Row 0 sits at 180 and row 1 at 260. Seven rows end at 728, above the message line at
            // 750; an eighth would run into it.
            var y = Layout.Top + i * Layout.Pitch;
            Widgets.Label(e, action + "BindingCaption", frame, Layout.Action with { y = y }, GameActionNames.Of(action),
                Font.Small, TextAnchor.MiddleLeft);
            Widgets.Button(e, action + "KeyButton", frame, Layout.Key with { y = y }, "", Font.Small, Palette.Neutral,
                () => capture.Begin(action, BindingCapture.Device.Keyboard), out var keyText);
            Widgets.Button(e, action + "PadButton", frame, Layout.Pad with { y = y }, "", Font.Small, Palette.Neutral,
                () => capture.Begin(action, BindingCapture.Device.Gamepad), out var padText);
            // The buttons are created with empty captions; this callback fills them from the
            // bindings in force.
            view.Add(() =>
            {
                keyText.text = KeyNames.Join(view.Hub.Bindings.Keys(action));
                padText.text = KeyNames.Join(view.Hub.Bindings.Pad(action));
            });
        }
        Widgets.Button(e, "ResetBindingsButton", frame, Layout.Reset, "Reset to defaults", Font.Body, Palette.Action, () =>
        {
            // The bindings belong to the hub, so the settings argument is ignored, but the reset
            // still goes through the view's Change as a captured binding does.
            view.Change(_ => view.Hub.Bindings.ResetDefaults());
            message.text = "Every control is back on its default.";
        });
    }

    private static BindingCapture BuildCapture(GameEngine e, GameObject sheet, SettingsView view, Text message)
    {
        var root = e.CreateObject("BindingCapturePrompt", sheet.transform);
        root.AddComponent<Canvas>().sortingOrder = OptionsLayout.CaptureSortingOrder;
        var dim = root.AddComponent<Image>();
        dim.rect = OptionsLayout.Screen;
        dim.color = Palette.Overlay;
        // Modal, a panel with no focus stop: the menus leave every key to the capture but Escape
        // and the pad's B, which press its Cancel.
        dim.modal = true;
        var panel = root.AddComponent<UIPanel>();
        var card = Widgets.Panel(e, "BindingCaptureCard", root.transform, OptionsLayout.Capture.Card, Palette.Card).transform;
        var prompt = Widgets.Label(e, "BindingCaptureText", card, OptionsLayout.Capture.Text, "", Font.Heading);
        // Sits on the sheet, not on the prompt, which is inactive between captures. Closing the
        // sheet therefore reaches its OnDisable, which hides the prompt and stops key capturing.
        var capture = sheet.AddComponent<BindingCapture>();
        // For the mouse; no focus stop, so every key still reaches the capture.
        var cancel = Widgets.Button(e, "BindingCaptureCancel", card, OptionsLayout.Capture.Cancel, "Cancel", Font.Body, Palette.Neutral,
            () => capture.Cancel());
        cancel.navigable = false;
        panel.cancelControl = cancel;
        capture.View = view;
        capture.Prompt = root;
        capture.PromptText = prompt;
        capture.Message = message;
        // The capture counts as waiting while the prompt is active, so it must start hidden.
        root.SetActive(false);
        return capture;
    }
}
