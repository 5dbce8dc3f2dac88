# Under Xvfb: Tooth is entered from Home's mode entry and played to its result with real clicks: a round won, hearts lost to wrong picks, the continue declined, the result's Home
source .ci/lib.sh
wordtap_to_result Tooth 120 Tooth
