/*
 * Builds the JSON line that SimRunner prints for a dump command. ToJson opens one root object on a
 * writer over a memory buffer and passes that writer to the helpers, which append to whatever
 * object is open, so they have to run between its start and end calls. Clock values, focus, shown
 * panels, offers and stored values follow in a fixed order, with floats going through WriteFloat.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Game.Offers;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Training;

namespace Ringside.Desktop.Sim;

/// <summary>
/// The host's state as one JSON line: scene, game and real time, frame, time scale and every stored key
/// with its typed value. Floats always carry a decimal point so they read back as floats, not integers.
/// </summary>
public static class SimStateDump
{
    /// <summary>The JSON line for <paramref name="host"/>.</summary>
    public static string ToJson(EngineHost host)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer at the end of this block flushes it; ToArray below would otherwise
        // miss pending bytes.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            if (host.Scenes.Active is { } scene)
            {
                json.WriteString("scene", scene.Name);
            }
            else
            {
                json.WriteNull("scene");
            }

            WriteFloat(json, "time", host.Clock.Time);
            WriteFloat(json, "realTime", host.Clock.RealTime);
            json.WriteNumber("frame", host.Clock.FrameCount);
            WriteFloat(json, "timeScale", host.Clock.TimeScale);
            if (host.Input.FocusTarget is { } focused)
            {
                json.WriteString("focus", focused.SceneObject.Transform.GetPath());
            }
            else
            {
                json.WriteNull("focus");
            }

            WriteShownPanels(json, host);
            WriteOffers(json, host);
            // Stored keys get an object of their own, so one called time cannot collide with the
            // clock's.
            json.WriteStartObject("store");
            foreach (var entry in host.Store.Snapshot())
            {
                WriteEntry(json, entry);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // The panels on screen: every shown child of a shown object on the overlay canvas ("Result/WinMenu").
    private static void WriteShownPanels(Utf8JsonWriter json, EngineHost host)
    {
        // Opened before the lookup, so a missing scene or overlay still yields an empty array.
        json.WriteStartArray("shown");
        if (host.Scenes.Active?.Find("Overlay") is { } overlay)
        {
            // Goes exactly two levels down: a hidden layer hides its panels whatever their own
            // flag, and a shown layer without shown children adds nothing.
            foreach (var layer in overlay.Transform.Children)
            {
                if (!layer.SceneObject.ActiveSelf)
                {
                    continue;
                }

                foreach (var panel in layer.Children)
                {
                    if (panel.SceneObject.ActiveSelf)
                    {
                        json.WriteStringValue(layer.SceneObject.Name + "/" + panel.SceneObject.Name);
                    }
                }
            }
        }

        json.WriteEndArray();
    }

    // The rewarded-video offers: whose turn it is, the waits, the boosts they grant and the video service.
    private static void WriteOffers(Utf8JsonWriter json, EngineHost host)
    {
        // The offer values come from static members of the game classes, not from the host passed
        // in; the host supplies just the video service.
        json.WriteStartObject("offers");
        json.WriteNumber("placement", RVController.index);
        json.WriteBoolean("lastWatched", RVController.hasWatchedBeforeRV);
        WriteFloat(json, "flyingWait", FlyingRV.time);
        WriteFloat(json, "trainerWait", TrainerRV.time);
        WriteFloat(json, "challengerWait", EnemyRV.time);
        WriteFloat(json, "godModeLeft", PunchBox.remainGodModeTime);
        WriteFloat(json, "goldenBagLeft", PunchBox.remaingoldenPunchTime);
        // Without a registered service both flags below are false; reelPlaying also stays false
        // for a service of another type.
        var videos = host.GetService<IRewardedVideoService>();
        json.WriteBoolean("videoReady", videos?.IsRewardedVideoReady ?? false);
        json.WriteBoolean("reelPlaying", videos is SponsorReelVideos { IsPlaying: true });
        json.WriteEndObject();
    }

    private static void WriteEntry(Utf8JsonWriter json, StoredValue entry)
    {
        switch (entry.Kind)
        {
            case StoredValueKind.Int:
                json.WriteNumber(entry.Key, entry.Int);
                break;
            case StoredValueKind.Float:
                WriteFloat(json, entry.Key, entry.Float);
                break;
            // Any other kind is written as text, with null turned into an empty string.
            default:
                json.WriteString(entry.Key, entry.String ?? string.Empty);
                break;
        }
    }

    private static void WriteFloat(Utf8JsonWriter json, string name, float value)
    {
        // Once the name is written a value must follow, so the non-finite path writes null instead
        // of just returning.
        json.WritePropertyName(name);
        if (!float.IsFinite(value))
        {
            // JSON has no NaN or infinity.
            json.WriteNullValue();
            return;
        }

        string text = value.ToString("R", CultureInfo.InvariantCulture);
        // The R format gives 2 for 2f, which would read back as an integer, so it becomes 2.0; 1.5
        // and 1E+20 already read as floats and stay.
        if (text.IndexOfAny(['.', 'E', 'e']) < 0)
        {
            text += ".0";
        }

        json.WriteRawValue(text);
    }
}
