/*
 * Names the HTTP verbs a request can carry; Get is the default value.
 */
namespace Tallyfern.Engine;

public enum WebMethod
{
    Get,
    Post,
    Put,
}
