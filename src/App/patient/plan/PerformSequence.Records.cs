namespace Aldimor.Patient;

// The records of the server's answer with a patient's programme.
public sealed partial class PerformSequence
{
    /// <summary>One period of a programme.</summary>
    public sealed class SequenceJson
    {
        public int patient_xp;
        public string date_from = "";
        public string date_to = "";
        public int session_done;
        public string last_session_date = "";

        /// <summary>The sessions without their type; the four lists below have them by type.</summary>
        public List<SessionJson> sessions = [];

        public List<SessionJson> tarvo_sessions = [];
        public List<SessionJson> aerobic_sessions = [];
        public List<SessionJson> respiratory_sessions = [];
        public List<SessionJson> logopedic_sessions = [];
    }

    public sealed class SessionJson
    {
        public int session_number;
        public bool trunk_only;
        public int duration;
        public string code = "";
        public string warm_up_code = "";
        public string cool_down_code = "";
        public int warm_up_time;
        public int cool_down_time;
        public List<ExerciseJson> personal_sequences_exercises = [];
        public string message_before = "";
        public string message_after = "";
    }

    /// <summary>The older form of an aerobic session. The download reads those as <see cref="SessionJson"/> too.</summary>
    public sealed class AerobicSessionJson
    {
        public int session_number;
        public bool trunk_only;
        public int duration;
        public string side = "";
        public List<ExerciseJson> personal_sequences_exercises = [];
    }

    public sealed class ExerciseJson
    {
        public string code = "";
        public string title = "";
        public IdCodeJson difficulty = new();
        public int order;
        public string side = "";
        public int group_id;
        public int show_side;
        public int sets;

        /// <summary>Only the partner edition's exercises have phases.</summary>
        public List<Phase> phases = [];
    }

    public sealed class IdCodeJson
    {
        public int id;
        public string code = "";
    }

    /// <summary>A stretch of an exercise, in seconds, with its bounds of heart rate and effort.</summary>
    public sealed class Phase
    {
        public string code = "";
        public int duration;
        public int heart_rate_min_perc;
        public int heart_rate_max_perc;
        public int heart_rate_min;
        public int heart_rate_max;
        public int effort_max;
        public int effort_min;
    }
}
