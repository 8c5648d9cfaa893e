/*
 * Holds what LoopbackServer read from one request, for tests to check afterwards.
 */
using System.Collections.Specialized;

namespace Mossgrove.Platform.Tests.Services;

public sealed record RecordedRequest(string Method, string PathAndQuery, NameValueCollection Headers, string Body);
