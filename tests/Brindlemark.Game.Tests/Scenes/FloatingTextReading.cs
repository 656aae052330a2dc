using Brindlemark.Game.Scenes;

namespace Brindlemark.Game.Tests.Scenes;

/// <summary>What a player reads in the floating texts that are on show.</summary>
internal static class FloatingTextReading
{
    /// <summary>The texts of the running alarms, in the order their objects were made.</summary>
    public static List<string> ShownTexts(this TextAlarmManager alarms)
    {
        var shown = new List<string>();
        var parent = alarms.textAlarmParent.transform;
        for (var i = 0; i < parent.childCount; i++)
        {
            var alarm = parent.GetChild(i).gameObject;
            if (alarm.activeSelf)
            {
                shown.Add(alarm.GetComponent<TextAlarmPrefabScript>()!.text.text);
            }
        }

        return shown;
    }
}
