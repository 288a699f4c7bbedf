/*
 * Checks how the publisher facades read the answers of a library: secrets are masked in raw text,
 * errors and sessions are built from parsed messages, and the graphics version is taken from a
 * driver's text. The tests call static methods directly and need no running game.
 */
using Quillary.Game.Publisher.Facades;
using Quillary.Game.Publisher.Facades.Accounts;
using Quillary.Game.Publisher.Facades.Tracking;

namespace Quillary.Tests.Publisher;

public class LibraryAnswerTests
{
    /// <summary>
    /// The secret sits in a nested object, in JSON held as text, in a list, and in text that breaks
    /// off. In the second case the value goes on after an escaped quote, so a mask that stopped at
    /// the first quote would let "hush" through.
    /// </summary>
    [Theory]
    [InlineData("""{"session":{"zrid":"7","session_key":"hush","sns_access_token":"hush"}}""")]
    [InlineData("""{"zrid":"7","session":"{\"session_key\":\"a\\\"hush\"}"}""")]
    [InlineData("""{"zrid":"7","list":[{"pushToken":"hush"}]}""")]
    [InlineData("""{"zrid":"7","session_key":"hush""")]
    public void Secrets_are_masked_at_any_depth_and_in_damaged_text(string answer)
    {
        Assert.DoesNotContain("hush", Secrets.Mask(answer));
        // The id must stay readable, so masking the whole answer would not pass.
        Assert.Contains("\"zrid\":\"7\"", Secrets.Mask(answer));
    }

    /// <summary>
    /// The error may be an object or JSON as text. A broken or missing one gives code -2. In the
    /// second case the payment part is written as text again, with through_cargo under a new name
    /// and not_match_uid left out.
    /// </summary>
    [Theory]
    [InlineData("""{"error":{"errorCode":5,"extra":"late"}}""", """{"errorCode":5,"extra":"late"}""")]
    [InlineData(
        """{"error":"{\"errorCode\":3104,\"paymentError\":{\"through_cargo\":\"c\",\"not_match_uid\":\"9\"}}"}""",
        """{"errorCode":3104,"paymentError":"{\"productId\":null,\"ErrorThroughCargo\":\"c\"}"}""")]
    [InlineData("""{"error":"{broken"}""", """{"errorCode":-2}""")]
    [InlineData("{}", """{"errorCode":-2}""")]
    public void An_error_is_read_from_an_object_or_a_text_and_is_never_null(string answer, string written) =>
        Assert.Equal(written, HVError.Of(HVMessage.Parse(answer)!.Value).ToJsonString());

    [Fact]
    public void A_session_needs_its_id_and_key_and_nothing_else()
    {
        // Without a key there is no session. A missing account type counts as express, while the
        // word "unknown" gives the unknown type.
        static HVSession? Read(string session) => HVSession.FromMessage(HVMessage.Parse($$"""{"session":{{session}}}""")!.Value);

        Assert.Null(Read("""{"zrid":"7"}"""));
        Assert.Equal(HVAccountType.ZRAccountTypeExpress, Read("""{"zrid":"7","session_key":"k"}""")!.AccountType);
        Assert.Equal(HVAccountType.ZRAccountTypeApple, Read("""{"zrid":"7","session_key":"k","account_type":"apple"}""")!.AccountType);
        Assert.Equal(HVAccountType.ZRAccountTypeUnknown, Read("""{"zrid":"7","session_key":"k","account_type":"unknown"}""")!.AccountType);
    }

    /// <summary>
    /// The first text names 3.1 and later 3.0, and the first counts. In 1.3.204 the last part is
    /// ignored, and Direct3D gives Other.
    /// </summary>
    [Theory]
    [InlineData(GraphicsApi.OpenGLES3, "OpenGL ES 3.1 build 3.0", GraphicAPIVersion.OpenGLES3_1)]
    [InlineData(GraphicsApi.Vulkan, "Vulkan 1.3.204", GraphicAPIVersion.Vulkan1_3)]
    [InlineData(GraphicsApi.Direct3D11, "level 10.0", GraphicAPIVersion.Other)]
    public void The_graphics_version_is_the_first_that_the_driver_names(GraphicsApi api, string text, GraphicAPIVersion expected) =>
        Assert.Equal(expected, GraphicsFacts.VersionOf(api, text));
}
