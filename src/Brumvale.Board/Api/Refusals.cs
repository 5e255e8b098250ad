/*
 * Holds the reasons a request is refused with, and turns a run's verdict into an HTTP status and a
 * reason. SubmitEndpoint uses the constants for what it decides itself and Of for verdicts from
 * reading or replaying a recording; BoardApp's exception handler answers with Failed.
 */
using Brumvale.Recording;

namespace Brumvale.Board.Api;

/// <summary>Why the board refuses a run, in the words the game shows on its game-over screen.</summary>
internal static class Refusals
{
    public const string NoKey = "a player key is needed";
    public const string BadName = "the name must be 1 to 8 characters";
    public const string TooLarge = "the recording is too large";
    public const string NotToday = "not today's daily run";
    public const string Busy = "the board is busy, try again later";
    public const string TooMany = "too many at once, try again later";
    public const string AlreadyKept = "this run is already on the board";
    public const string Failed = "the board could not do that";

    /// <summary>
    /// A verdict without an arm of its own, Damaged among them, falls to the last one and becomes
    /// 400. A new RunVerdict therefore reads as a damaged recording until it gets an arm here.
    /// </summary>
    public static (int Status, string Reason) Of(RunVerdict verdict) => verdict switch
    {
        RunVerdict.OtherVersion => (StatusCodes.Status422UnprocessableEntity, "update the game"),
        RunVerdict.NotDaily => (StatusCodes.Status422UnprocessableEntity, "only daily runs go on the board"),
        RunVerdict.TooLong => (StatusCodes.Status413PayloadTooLarge, "the run is longer than the board takes"),
        RunVerdict.HoldsKey => (StatusCodes.Status422UnprocessableEntity, "the recording holds a player key"),
        RunVerdict.DidNotEnd => (StatusCodes.Status422UnprocessableEntity, "the recording does not end a daily run"),
        RunVerdict.ScoreDiffers => (StatusCodes.Status422UnprocessableEntity, "the score does not match the run"),
        _ => (StatusCodes.Status400BadRequest, "the recording is damaged"),
    };
}
