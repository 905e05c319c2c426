using System.Text.Json.Nodes;

namespace Tarvo.Journeys;

/// <summary>The steps that choose the patient's sensor.</summary>
public static class SensorSteps
{
    extension(DrivenApp app)
    {
        /// <summary>Starts again with the sensor that is lost when its link drops, in place of the one that is lost when its data stop.</summary>
        public DrivenApp WithQuibSensor()
        {
            app.Quit();
            var file = Path.Combine(app.DataPath, "config.json");
            var config = JsonNode.Parse(File.ReadAllText(file))!;
            config["sensorType"] = 0;
            File.WriteAllText(file, config.ToJsonString());
            return app.Restart();
        }
    }
}
